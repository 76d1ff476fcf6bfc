using PartyDeck.Platform.Input;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Scenes.Kit;

/// <summary>A label that names the controls in hand: its text for the keys and the mouse, or for the controller while that leads.</summary>
public sealed class LeadText : Component
{
    public TextLabel? Label { get; set; }

    public string Keys { get; set; } = "";

    public string Pad { get; set; } = "";

    public static LeadText On(TextLabel label, string keys, string pad)
    {
        ArgumentNullException.ThrowIfNull(label);
        var lead = label.Owner.AddComponent(new LeadText { Label = label, Keys = keys, Pad = pad });
        lead.OnUpdate();
        return lead;
    }

    protected override void OnUpdate() => Label?.Text = InputMethod.PadLeads ? Pad : Keys;
}
