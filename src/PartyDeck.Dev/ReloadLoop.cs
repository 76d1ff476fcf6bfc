using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Scenes;

namespace PartyDeck.Dev;

/// <summary>Loads its own scene again a few frames after it started, so a test can watch memory over many loads.</summary>
public sealed class ReloadLoop : Component
{
    public const int FramesPerLoad = 3;

    private int frames;

    public static int Loads { get; private set; }

    static ReloadLoop() => ClassState.Join(ResetClassState);

    internal static void ResetClassState() => Loads = 0;

    protected internal override void OnStart() => Loads++;

    protected internal override void OnUpdate()
    {
        if (++frames == FramesPerLoad)
        {
            SceneManager.Load(Owner.Scene.Name);
        }
    }
}
