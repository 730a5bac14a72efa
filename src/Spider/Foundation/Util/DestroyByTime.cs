using Engine.Scene;

namespace Spider.Foundation.Util;

/// <summary>
/// Destroys its object some seconds after its first frame, or with <see cref="hideObject"/> hides it
/// each time it has been shown that long (so a re-shown object hides again after the same time).
/// </summary>
public sealed class DestroyByTime : Behaviour
{
    public bool hideObject;

    public float destroyTime = 3f;

    public float elapsed;

    public void SetTime(float seconds) => destroyTime = seconds;

    protected override void Start()
    {
        if (!hideObject)
        {
            // On the world's clock, not a routine of this object: a routine stops when the object is hidden.
            var target = GameObject;
            World.Tweens.DelayedCall(destroyTime, () => GameObject.Destroy(target));
        }
    }

    // Frame time, not fixed steps: this engine has no physics clock.
    protected override void Update()
    {
        if (!hideObject)
        {
            return;
        }

        elapsed += Engine.Timing.Time.DeltaTime;
        if (elapsed >= destroyTime)
        {
            elapsed = 0f;
            GameObject.SetActive(false);
        }
    }
}
