using System.Numerics;
using PartyDeck.Platform.Geometry;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Timing;

namespace PartyDeck.Platform.Tweening;

/// <summary>One running move or turn of an object towards a world target over game time.</summary>
public sealed class Tween
{
    private readonly SceneObject target;
    private readonly bool rotates;
    private readonly Vector3 end;
    private readonly float duration;
    private readonly Ease ease;
    private readonly long createdFrame;
    private Vector3 start;
    private Action? whenDone;
    private bool begun;
    private float elapsed;

    internal Tween(SceneObject target, bool rotates, Vector3 end, float duration, Ease ease)
    {
        this.target = target;
        this.rotates = rotates;
        this.end = end;
        this.duration = duration;
        this.ease = ease;
        createdFrame = Time.FrameCount;
    }

    public SceneObject Target => target;

    public bool IsFinished { get; private set; }

    /// <summary>Stops the tween where it stands.</summary>
    public void Kill() => IsFinished = true;

    /// <summary>Runs the action when the tween reaches its target; not when it is killed or its object destroyed.</summary>
    public Tween WhenDone(Action action)
    {
        whenDone = action;
        return this;
    }

    internal void Advance(float deltaTime)
    {
        if (IsFinished)
        {
            return;
        }

        if (target.IsDestroyed)
        {
            IsFinished = true;
            return;
        }

        if (!begun)
        {
            // The start is read when the tween begins, so both tweens of one flight see the same pose.
            begun = true;
            start = rotates ? target.EulerAngles : target.Position;
        }

        if (Time.FrameCount == createdFrame)
        {
            return;
        }

        elapsed += deltaTime;
        var done = duration <= 0f || elapsed >= duration - 1e-6f;
        var t = done ? 1f : EaseCurves.Evaluate(ease, elapsed / duration);
        if (rotates)
        {
            var goal = new Vector3(
                Euler.NearestEquivalent(start.X, end.X),
                Euler.NearestEquivalent(start.Y, end.Y),
                Euler.NearestEquivalent(start.Z, end.Z));
            target.Rotation = done ? Euler.FromDegrees(end) : Euler.FromDegrees(Vector3.Lerp(start, goal, t));
        }
        else
        {
            target.Position = done ? end : Vector3.Lerp(start, end, t);
        }

        IsFinished = done;
        if (done)
        {
            whenDone?.Invoke();
        }
    }
}
