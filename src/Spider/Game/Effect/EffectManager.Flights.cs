using System.Collections;
using System.Numerics;
using Engine.Scene;
using Engine.Tweening;
using Engine.UI;
using Spider.Game.Audio;

namespace Spider.Game.Effect;

/// <summary>
/// The collect flights (coins, stars, hearts flying to a counter), the curve moves and the number
/// roll-up, for the windows that reward the player. Every tween here runs on unscaled time.
/// </summary>
public sealed partial class EffectManager
{
    /// <summary>Points per curve of the curve moves.</summary>
    public const int SegmentCount = 30;

    /// <summary>Seconds between two objects of one collect flight setting off.</summary>
    public const float FlightStagger = 0.05f;

    private readonly List<GameObject> flightObjects = new();
    private readonly Random random = new();

    /// <summary>Every object a collect flight has spawned (never emptied).</summary>
    public IReadOnlyList<GameObject> FlightObjects => flightObjects;

    /// <summary>
    /// Coins spread from <paramref name="start"/> and fly to the target, one after another; each
    /// arrival runs <paramref name="onArrive"/>. The coin sound plays once as they set off.
    /// </summary>
    public void CoinCollect(int count, Vector2 start, Transform target, Transform? parent, float flyTime, Action? onArrive,
        float spreadTime = 0.3f, float spreadX = 100f, float spreadY = 100f)
    {
        AudioManager.PlaySfx(SoundPaths.GetCoin);
        Collect(EffectLibrary.Coin, count, start, target, parent, flyTime, spreadTime, spreadX, spreadY, (_, _) => onArrive?.Invoke());
    }

    /// <summary>Stars fly to the target; with <paramref name="scaleTarget"/> each arrival sounds and bumps the target.</summary>
    public void StarCollect(int count, Vector2 start, Transform target, Transform? parent, float flyTime, bool scaleTarget,
        float spreadTime = 0.3f, float spreadX = 100f, float spreadY = 100f)
    {
        Collect(EffectLibrary.Star, count, start, target, parent, flyTime, spreadTime, spreadX, spreadY, (_, _) =>
        {
            if (scaleTarget)
            {
                AudioManager.PlaySfx(SoundPaths.GetStar);
                Bump(target);
            }
        });
    }

    /// <summary>Hearts fly to the target; <paramref name="onDone"/> runs once, when the last one has arrived.</summary>
    public void HeartCollect(int count, Vector2 start, Transform target, float flyTime, Action? onDone,
        float spreadTime = 0.3f, float spreadX = 100f, float spreadY = 100f)
    {
        Collect(EffectLibrary.Live, count, start, target, null, flyTime, spreadTime, spreadX, spreadY, (_, last) =>
        {
            if (last)
            {
                onDone?.Invoke();
            }
        });
    }

    /// <summary>
    /// Stars spread around the start, then each flies to the target along a curve bowing out from
    /// where it spread to; on the last arrival the target bumps when asked.
    /// </summary>
    public void CoinDisperseFly(int count, Vector2 start, Transform target, bool scaleTarget,
        float spreadTime = 0.3f, float flyTime = 0.6f, float spreadX = 120f, float spreadY = 120f)
    {
        AskForFrames();
        int arrived = 0;
        for (int i = 0; i < count; i++)
        {
            var star = Spawn(EffectLibrary.Star, start, null);
            if (star is null)
            {
                return;
            }

            var spread = start + Spread(spreadX, spreadY);
            var seq = World.Tweens.Sequence().SetTarget(star.Transform).SetUnscaledTime();
            seq.AppendInterval(i * FlightStagger);
            seq.Append(star.Transform.MoveTo(spread, spreadTime).SetEase(Ease.OutQuad));
            seq.AppendCallback(() =>
            {
                var end = target.Position;
                var control = spread + ((spread - start) * 1.5f);
                BezierPathHelper.MoveAlongWorld(star.Transform, BezierPathHelper.Path(spread, control, end, SegmentCount), flyTime, Ease.InQuad, () =>
                {
                    DeSpawn(star);
                    if (++arrived == count && scaleTarget)
                    {
                        Bump(target);
                    }
                });
            });
        }
    }

    /// <summary>One star from the start to the target along a curve bowing to the left.</summary>
    public void StartEffect(Vector2 start, Transform target, Transform? parent, float duration, Action? onDone, bool playSound)
    {
        if (Spawn(EffectLibrary.Star, start, parent) is not { } star)
        {
            return;
        }

        var control = start - (Vector2.UnitX * MathF.Abs(start.X + 2f));
        Bezier_PathMove(start, target.Position, control, star.Transform, duration, onDone, playSound);
    }

    /// <summary>
    /// Moves the object along the quadratic curve (start, control, end) as one path over the
    /// duration; at the end the star sound plays when asked, the object goes back and
    /// <paramref name="onDone"/> runs.
    /// </summary>
    public Tween Bezier_PathMove(Vector2 start, Vector2 end, Vector2 control, Transform mover, float duration, Action? onDone, bool playSound)
    {
        AskForFrames();
        return BezierPathHelper.MoveAlongWorld(mover, BezierPathHelper.Path(start, control, end, SegmentCount), duration, Ease.Linear, () =>
        {
            if (playSound)
            {
                AudioManager.PlaySfx(SoundPaths.GetStar);
            }

            DeSpawn(mover.GameObject);
            onDone?.Invoke();
        });
    }

    /// <summary>The same curve, one leg after another on a routine; then the object goes back and <paramref name="onDone"/> runs.</summary>
    public Routine? Bezier_Move(Vector2 start, Vector2 end, Vector2 control, Transform mover, float duration, Action? onDone)
    {
        AskForFrames();
        return StartRoutine(BezierLegs(start, end, control, mover, duration, onDone));
    }

    public static Vector2 BezierMath2(Vector2 p0, Vector2 p1, Vector2 p2, float t) => BezierPathHelper.Point(p0, p1, p2, t);

    public static Vector2 Bezier_3(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t) => BezierPathHelper.Point(p0, p1, p2, p3, t);

    /// <summary>Counts the text up from one number to another in 1.1 s, as "{value}/1000".</summary>
    public Tween NumberRollUp(double from, double to, Text text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return NumberRollUp(from, to, v => text.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", Math.Floor(v), 1000));
    }

    /// <summary>Counts a value up (or down) over the duration, handing every step to <paramref name="show"/>.</summary>
    public Tween NumberRollUp(double from, double to, Action<double> show, float duration = 1.1f)
    {
        ArgumentNullException.ThrowIfNull(show);
        AskForFrames();
        double value = from;
        show(value);
        return World.Tweens.To(() => value, v =>
        {
            value = v;
            show(v);
        }, to, duration).SetUnscaledTime();
    }

    private IEnumerator BezierLegs(Vector2 start, Vector2 end, Vector2 control, Transform mover, float duration, Action? onDone)
    {
        float leg = duration / SegmentCount;
        for (int j = 1; j < SegmentCount; j++)
        {
            mover.MoveTo(BezierPathHelper.Point(start, control, end, j / (float)SegmentCount), leg).SetTarget(mover).SetUnscaledTime();
            yield return new WaitForSecondsRealtime(leg);
        }

        DeSpawn(mover.GameObject);
        onDone?.Invoke();
    }

    // The common flight: spawn, spread, fly in, give back; arrive(object, last one) on each arrival.
    private void Collect(string path, int count, Vector2 start, Transform target, Transform? parent, float flyTime,
        float spreadTime, float spreadX, float spreadY, Action<GameObject, bool> arrive)
    {
        AskForFrames();
        int arrived = 0;
        for (int i = 0; i < count; i++)
        {
            if (Spawn(path, start, parent) is not { } flyer)
            {
                return;
            }

            var seq = World.Tweens.Sequence().SetTarget(flyer.Transform).SetUnscaledTime();
            seq.AppendInterval(i * FlightStagger);
            seq.Append(flyer.Transform.MoveTo(start + Spread(spreadX, spreadY), spreadTime));
            seq.AppendCallback(() => flyer.Transform.MoveTo(target.Position, flyTime).SetEase(Ease.InQuad).SetTarget(flyer.Transform).SetUnscaledTime()
                .OnComplete(() =>
                {
                    bool last = ++arrived == count;
                    arrive(flyer, last);
                    DeSpawn(flyer);
                }));
        }
    }

    private GameObject? Spawn(string path, Vector2 start, Transform? parent)
    {
        if (PlayEffect(path, start, parent) is not { } go)
        {
            return null;
        }

        go.Transform.LocalScale = Vector2.One;
        flightObjects.Add(go);
        return go;
    }

    private Vector2 Spread(float x, float y) =>
        new(((float)random.NextDouble() * 2f - 1f) * x, ((float)random.NextDouble() * 2f - 1f) * y);

    // The counter a flight reaches swells and settles.
    private void Bump(Transform target)
    {
        var seq = World.Tweens.Sequence().SetTarget(target).SetUnscaledTime();
        seq.Append(target.ScaleTo(1.4f, 0.2f).SetEase(Ease.OutQuart));
        seq.Append(target.ScaleTo(1f, 0.2f).SetEase(Ease.OutQuart));
    }
}
