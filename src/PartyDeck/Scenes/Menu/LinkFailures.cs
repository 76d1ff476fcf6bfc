using PartyDeck.Platform.Input;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Services;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// Takes the links the desktop could not open (it may find out a moment after the click), says why on standard
/// error and shows the notice; Escape puts it away as its button does. Failures from before this menu was made
/// belong to no click on it: they are only said on standard error.
/// </summary>
internal sealed class LinkFailures : Component
{
    public SceneObject? Notice { get; set; }

    protected override void OnStart() => Take(show: false);

    protected override void OnUpdate()
    {
        Take(show: true);

        // The screens behind have no Escape of their own while the notice covers them, so the key reaches here.
        if (Notice is { ActiveSelf: true } && Keyboard.WasPressed(Key.Escape))
        {
            Notice.SetActive(false);
        }
    }

    private void Take(bool show)
    {
        while (Application.TryTakeFailedLink(out var reason))
        {
            DebugLog.Warn(reason);
            if (show)
            {
                Notice?.SetActive(true);
            }
        }
    }
}
