using Engine.Scene;

namespace Spider.Foundation.Util;

/// <summary>Marks an object to be kept when another scene loads. The game has one scene, so nothing is ever unloaded under it.</summary>
public sealed class DontDestroyThis : Behaviour
{
}
