using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Kit;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// A one-line field that holds so many characters as a reader counts them and shows its counter as it nears
/// them: a name's field, and every field that takes text as a name does.
/// </summary>
internal static class LimitedField
{
    public static TextInputField Build(SceneObject obj, float fontSize, int maxLength)
    {
        var field = UiKit.Field(obj, fontSize);
        field.MaxLength = maxLength;

        // A text that begins with a space would be kept without it: the field never shows one.
        field.DropsLeadingSpace = true;
        var counter = UiKit.Element(obj, "Counter", static r =>
        {
            r.AnchorMin = new System.Numerics.Vector2(1f, 0f);
            r.AnchorMax = System.Numerics.Vector2.One;
            r.OffsetMin = new System.Numerics.Vector2(-58f, 0f);
            r.OffsetMax = new System.Numerics.Vector2(-12f, 0f);
        });
        var limit = obj.AddComponent<NameLimit>();
        limit.Counter = UiKit.Line(counter, "", 15f, 11f, FontFace.Bold, TextAlign.Right);
        counter.SetActive(false);
        return field;
    }
}
