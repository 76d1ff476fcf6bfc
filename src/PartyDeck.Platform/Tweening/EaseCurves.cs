/*
 * Turns a tween's elapsed fraction, clamped to 0..1, into eased progress that starts at 0 and ends
 * at 1 on every curve.
 */
namespace PartyDeck.Platform.Tweening;

public static class EaseCurves
{
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - ((1f - t) * (1f - t)),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 2f) / 2f),
            Ease.OutBack => OutBack(t),
            _ => t,
        };
    }

    private static float OutBack(float t)
    {
        const float c1 = 1.70158f;
        // One more than c1, so that at t = 0 (u = -1) the sum 1 - c3 + c1 comes to 0.
        const float c3 = c1 + 1f;
        var u = t - 1f;
        // Passes 1 before settling: t = 0.5 gives 1 - 0.338 + 0.425 = 1.087, so the result must
        // not be clamped.
        return 1f + (c3 * u * u * u) + (c1 * u * u);
    }
}
