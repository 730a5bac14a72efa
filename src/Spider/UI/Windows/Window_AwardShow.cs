using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweening;
using Engine.Windows;
using Spider.Game.Audio;
using Spider.UI.Components;

namespace Spider.UI.Windows;

/// <summary>
/// Shows items just granted, one cell each, popping in one after another under an optional title;
/// a tap sends them out in reverse, fades the content and runs the opener's continuation. Shows
/// asked for while one is up wait their turn, so every continuation runs; an empty list shows
/// nothing and continues at once.
/// </summary>
[Window(WindowEnum.AwardShow)]
public sealed class Window_AwardShow : Window<Props_Window_AwardShow, Msg_Window_AwardShow>
{
    public const float DimmerOpacity = 0.75f;

    /// <summary>The row never shrinks below this, however many items come.</summary>
    public const float MinScale = 0.6f;

    /// <summary>Cells per row before the row wraps.</summary>
    public const int CellsPerRow = 10;

    public const float CellWidth = 170f;

    public const float RowHeight = 230f;

    private readonly List<Component_AwardItem> items = new();
    private readonly Queue<Msg_Window_AwardShow> waiting = new();
    private readonly object popBlock = new();
    private readonly RectTransform? trmLight = null;
    private readonly RectTransform? trmItems = null;
    private readonly CanvasGroup? cgContent = null;
    private bool showing;
    private bool closing;
    private bool reversed;
    private float dimmerAlpha;
    private Action? dimmerTap;

    // A property, not a field: fields of scene types are filled from layout nodes of their name.
    private Transform? DimmerOwner { get; set; }

    /// <summary>The cells made so far, in their current order.</summary>
    public IReadOnlyList<Component_AwardItem> Items => items;

    /// <summary>Awards waiting for the one on screen.</summary>
    public int Waiting => waiting.Count;

    protected override void Init() => LayoutTexts.Localize(GameObject);

    public override void Open(WindowMessage? message)
    {
        if (message is not Msg_Window_AwardShow award)
        {
            return;
        }

        if (showing)
        {
            waiting.Enqueue(award);
            return;
        }

        if (award.ItemInfos.Count == 0)
        {
            award.OnDone?.Invoke();
            return;
        }

        showing = true;
        closing = false;
        base.Open(message);
        AudioManager.PlaySfx(SoundPaths.AwardShow);
        KeepDimmer();
        Component_AlphaBG.Show(Transform, DimmerOpacity, null);

        // The last pop-out reversed them; back to creation order.
        if (reversed)
        {
            items.Reverse();
            reversed = false;
        }

        int n = award.ItemInfos.Count;
        for (int i = 0; i < n; i++)
        {
            if (i >= items.Count && !AddCell())
            {
                break;
            }

            items[i].Open(new Msg_Component_AwardItem(award.ItemInfos[i]));
        }

        for (int i = n; i < items.Count; i++)
        {
            items[i].Close();
        }

        Component_Block.Show(popBlock, Component_Block.DefaultDelayHide);
        float scale = RowScale(n);
        if (trmItems is not null)
        {
            trmItems.LocalScale = new Vector2(scale, scale);
        }

        Place(Math.Min(n, items.Count));
        if (trmLight is not null)
        {
            UIAnim.PopIn(trmLight, null, 1f, 0.3f, 0f);
        }

        var active = ActiveCells();
        if (active.Count == 0)
        {
            Component_Block.Hide(popBlock);
        }

        for (int k = 0; k < active.Count; k++)
        {
            bool last = k == active.Count - 1;
            UIAnim.PopInBounce(active[k].Transform, last ? () => Component_Block.Hide(popBlock) : null, 1f, 0.15f, k * 0.1f);
        }

        if (cgContent is not null)
        {
            cgContent.KillTweens();
            cgContent.Alpha = 1f;
        }

        Props.actTitle = !string.IsNullOrEmpty(award.Title);
        Props.txtTitle = award.Title;
        Commit();
    }

    /// <summary>1 + (6 - n) x 0.1: 1.5 for one item, 1 for six, never below <see cref="MinScale"/>.</summary>
    public static float RowScale(int n) => Math.Max(MinScale, 1f + (6 - n) * 0.1f);

    public override void Close()
    {
        // Closed from outside: no pop-out, but the continuation still runs.
        if (showing && !closing)
        {
            Finish();
            return;
        }

        base.Close();
    }

    protected override void Destroy() => Component_Block.Hide(popBlock);

    private void BtnClose()
    {
        if (!showing || closing)
        {
            return;
        }

        closing = true;
        Component_Block.Show(popBlock, Component_Block.DefaultDelayHide);
        items.Reverse();
        reversed = true;
        var active = ActiveCells();
        for (int k = 0; k < active.Count; k++)
        {
            UIAnim.PopOut(active[k].Transform, null, 1f, 0.1f, k * 0.05f);
        }

        int n = active.Count;
        float delay = n == 1 ? 0.1f : 0f;
        if (cgContent is not null)
        {
            var group = cgContent;
            group.KillTweens();
            World.Tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, Math.Max(n, 1) * 0.1f)
                .SetDelay(delay).SetTarget(group).SetUnscaledTime();
        }

        World.Tweens.DelayedCall(n * 0.1f + delay, Finish, unscaledTime: true).SetTarget(this);
    }

    private void Finish()
    {
        this.KillTweens();
        GiveDimmerBack();
        var done = Msg?.OnDone;
        showing = false;
        closing = false;
        base.Close();
        Component_Block.Hide(popBlock);
        done?.Invoke();
        if (!showing && waiting.Count > 0)
        {
            Windows.Show(WindowEnum.AwardShow, waiting.Dequeue());
        }
    }

    private bool AddCell()
    {
        var cell = Windows.CreateComponent<Component_AwardItem>(trmItems ?? Transform);
        if (!cell.IsLoaded)
        {
            World.Logger.Warning("[AwardShow] An award cell has no layout; the item is not shown");
            cell.DestroySelf();
            return false;
        }

        items.Add(cell);
        return true;
    }

    private List<Component_AwardItem> ActiveCells() => items.Where(c => c.IsOpen).ToList();

    // Cells in rows of at most CellsPerRow, centred on the row holder; the order is the grant order.
    private void Place(int n)
    {
        int rows = (n + CellsPerRow - 1) / CellsPerRow;
        var active = ActiveCells();
        for (int i = 0; i < active.Count; i++)
        {
            int row = i / CellsPerRow;
            int inRow = Math.Min(CellsPerRow, n - row * CellsPerRow);
            int col = i % CellsPerRow;
            float x = (col - (inRow - 1) / 2f) * CellWidth;
            float y = ((rows - 1) / 2f - row) * RowHeight;
            if (active[i].Transform is RectTransform rt)
            {
                rt.AnchoredPosition = new Vector2(x, y);
            }
        }
    }

    // Shown over another modal window (the tasks, the calendar), the dimmer goes back to it afterwards.
    private void KeepDimmer()
    {
        var dimmer = Windows.Dimmer;
        DimmerOwner = dimmer.Owner is { } owner && owner != Transform ? owner : null;
        dimmerAlpha = dimmer.Alpha;
        dimmerTap = dimmer.TapAction;
    }

    private void GiveDimmerBack()
    {
        var owner = DimmerOwner;
        DimmerOwner = null;
        if (owner is not null && !owner.IsDestroyed && owner.GameObject.ActiveInHierarchy &&
            owner.GameObject.GetComponent<WindowBase>() is { IsOpen: true })
        {
            Windows.Dimmer.Show(owner, dimmerAlpha, dimmerTap);
            return;
        }

        if (Windows.Dimmer.Owner == Transform)
        {
            Windows.Dimmer.Hide();
        }
    }
}
