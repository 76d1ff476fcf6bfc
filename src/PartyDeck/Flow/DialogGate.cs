using PartyDeck.Platform.Scenes;

namespace PartyDeck.Flow;

/// <summary>
/// Shuts a tap gate whenever one of its dialogs comes up. <see cref="UIManager"/> shuts only the drink
/// edition's gate, so the penalty scenes put one of these, set to their own gate, right after it on the same
/// object: it then sees a dialog in the very frame the manager shows it, before the next tap.
/// </summary>
public sealed class DialogGate : Component
{
    private readonly List<SceneObject> dialogs = [];
    private readonly List<bool> wasShown = [];

    /// <summary>The gate to shut, e.g. SwipeManagerApple.SetDialogOpen.</summary>
    public Action? shut;

    public DialogGate Watch(SceneObject dialog)
    {
        dialogs.Add(dialog);
        wasShown.Add(false);
        return this;
    }

    protected override void OnStart() => Check();

    protected override void OnUpdate() => Check();

    private void Check()
    {
        for (var i = 0; i < dialogs.Count; i++)
        {
            var shown = dialogs[i].ActiveInHierarchy;
            if (shown && !wasShown[i])
            {
                shut?.Invoke();
            }

            wasShown[i] = shown;
        }
    }
}
