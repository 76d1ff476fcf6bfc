using System.Numerics;
using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Scenes;

namespace PartyDeck.Platform.Tweening;

/// <summary>The tweening facility: moves and turns objects to world targets over game time.</summary>
public static class Tweens
{
    private static readonly List<Tween> Running = [];
    private static Scene? heard;

    public static int Count => Running.Count;

    /// <summary>Whether a move or a turn of this object is still under way.</summary>
    public static bool Moves(SceneObject target)
    {
        for (var i = 0; i < Running.Count; i++)
        {
            if (Running[i].Target == target && !Running[i].IsFinished)
            {
                return true;
            }
        }

        return false;
    }

    public static Tween MoveTo(SceneObject target, Vector3 worldPosition, float duration, Ease ease) =>
        Add(new Tween(target, rotates: false, worldPosition, duration, ease));

    /// <summary>Turns to world Euler angles; each angle runs to whichever of a, a + 360, a − 360 is nearest its start.</summary>
    public static Tween RotateTo(SceneObject target, Vector3 worldEulerDegrees, float duration, Ease ease) =>
        Add(new Tween(target, rotates: true, worldEulerDegrees, duration, ease));

    internal static void Advance(float deltaTime)
    {
        for (var i = 0; i < Running.Count; i++)
        {
            Running[i].Advance(deltaTime);
        }

        Running.RemoveAll(static t => t.IsFinished);
    }

    static Tweens() => ClassState.Join(ResetToProcessStart);

    internal static void Clear() => Running.Clear();

    private static void ResetToProcessStart() => OnUnloaded();

    private static void OnUnloaded()
    {
        Clear();
        heard = null;
    }

    private static Tween Add(Tween tween)
    {
        // A tween moves an object of the scene it was started in, and none outlives that scene.
        var scene = tween.Target.Scene;
        if (scene != heard)
        {
            heard = scene;
            scene.Unloaded += OnUnloaded;
        }

        Running.Add(tween);
        return tween;
    }
}
