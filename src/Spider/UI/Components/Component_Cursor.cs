using System.Numerics;
using Engine.Scene;
using Engine.Windows;
using Spider.Core;
using Spider.Game.View;

namespace Spider.UI.Components;

/// <summary>A finger picture that follows the pointer (for recordings); nothing in the game raises it.</summary>
public sealed class Component_Cursor : UIComponent<NoProps, Msg_Component_Cursor>
{
    private static Component_Cursor? mCursor;

    private Transform trmFinger = null!;

    public static void Show(float scale, float speed)
    {
        var cursor = mCursor is { IsDestroyed: false } c && c.World == World.Current ? c : null;
        if (cursor is null)
        {
            var windows = World.Require().Windows;
            cursor = mCursor = windows.CreateComponent<Component_Cursor>(windows.TopLayer);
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
        if (mCursor is { IsDestroyed: false } c && c.World == World.Current)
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
