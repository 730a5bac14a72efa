using System.Numerics;
using Engine.Scene;
using Engine.Windows;
using Spider.Core;
using Spider.Game.View;

namespace Spider.UI.Components;

/// <summary>A finger picture that follows the pointer (for recordings); nothing in the game raises it.</summary>
public sealed class Component_Cursor : UIComponent<NoProps, Msg_Component_Cursor>
{
    private readonly Transform trmFinger = null!;

    public static void Show(float scale, float speed)
    {
        var world = World.Require();
        var cursor = world.Services.TryGet<Component_Cursor>();
        if (cursor is null)
        {
            cursor = world.Windows.CreateComponent<Component_Cursor>(world.Windows.TopLayer);
            world.Services.Add(cursor);
        }

        if (!cursor.IsLoaded)
        {
            return;
        }

        cursor.Transform.SetParent(cursor.World.Windows.TopLayer, keepWorld: false);
        cursor.Transform.SetAsLastSibling();
        cursor.Open(new Msg_Component_Cursor(scale, speed));
        // The finger stands in for the system's pointer while it is shown.
        cursor.World.Pointer.SystemCursorVisible = false;
    }

    public static void Hide()
    {
        if (World.Current?.Services.TryGet<Component_Cursor>() is { } c)
        {
            c.Close();
        }

        if (World.Current is { } world)
        {
            world.Pointer.SystemCursorVisible = true;
        }
    }

    public override void Open(WindowMessage? message)
    {
        base.Open(message);
        var scale = Msg?.mScale ?? 1f;
        trmFinger.LocalScale = new Vector2(scale, scale);
        IMonoBehavior.Get(GameObject).OnUpdateHandler = Follow;
    }

    // Every frame while shown: the finger eases toward the pointer.
    private void Follow()
    {
        var p = GameUtil.PointerToBottomLayer();
        var t = Math.Clamp(World.Clock.UnscaledDeltaTime * (Msg?.mSpeed ?? 1f), 0f, 1f);
        trmFinger.LocalPosition = Vector2.Lerp(trmFinger.LocalPosition, p, t);
    }
}
