/*
 * Each frame, casts a ray from the main camera through the pointer and moves a single highlight to
 * the card it hits.
 */
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Physics;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;

namespace PartyDeck.Dev;

/// <summary>Lights up the card under the pointer, found with the scene raycast from the main camera.</summary>
public sealed class HoverGlow : Component
{
    private MeshRenderer? lit;

    protected internal override void OnUpdate()
    {
        // Stays null over UI, without a main camera, or when the nearest hit isn't a card, so the
        // old card goes dark.
        MeshRenderer? under = null;
        if (!Pointer.IsOverUi && Camera.Main is { } camera
            && Physics.Raycast(camera.ScreenPointToRay(Pointer.Position), 100f, out var hit) && hit.Object.Tag == "Card")
        {
            under = hit.Object.GetComponent<MeshRenderer>();
        }

        if (under == lit)
        {
            return;
        }

        if (lit != null)
        {
            lit.Highlight = 0f;
        }

        lit = under;
        if (lit != null)
        {
            lit.Highlight = 1f;
        }
    }
}
