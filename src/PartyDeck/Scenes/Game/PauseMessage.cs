using PartyDeck.Flow;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Scenes.Game;

/// <summary>The pause dialog's message: how to carry on with the controls in hand, or that the controller was unplugged.</summary>
internal sealed class PauseMessage : Component
{
    public TextLabel? label;
    public PauseControl? pause;

    protected override void OnStart() => OnUpdate();

    protected override void OnUpdate() => label?.Text = pause?.PausedForLostPad == true ? GameTexts.PadLostPauseBody
        : InputMethod.PadLeads ? GameTexts.PauseBodyByPad : GameTexts.PauseBody;
}
