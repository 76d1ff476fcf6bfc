using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Timing;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Platform.Frames;

/// <summary>
/// Fingerprints of everything the desktop draws from a scene: the screen size, the scene's shape, every
/// active object's pose and the looks of its drawn components (meshes, cameras, lights, labels, world text,
/// panels, images, buttons, fields and their laid-out rectangles), the glow's pulse while anything glows and
/// the focused field's caret. Motion takes every value as it is, but leaves out the looks that change with time
/// alone (the pulse, the caret), which are due on schedules of their own; Picture rounds screen rectangles and
/// the scroll of images to whole pixels, so a drift slower than a pixel a frame is drawn once a pixel; Still is
/// Picture without the scroll of images and the caret's blink, which tells a frame where only a drift moved or
/// the caret blinked; Scrolled is the scroll alone and Caret the blink alone. Drawing reads these
/// components and nothing else of the scene: a look added to one of them belongs here as well (a test holds
/// every property of every drawn component to it). This is the one place that decides whether a frame's
/// picture changed: the labels' and fields' versions are keys of the desktop's layout caches, not of this.
/// An image that says it drifts (<see cref="UiImage.Drift"/>)
/// leaves its scroll out of Motion too: its next whole pixel is due on its own schedule.
/// </summary>
internal static class PictureDigest
{
    /// <summary>The fingerprints of the scene as it stands; glowing says whether an active mesh has a highlight (its glow breathes).</summary>
    public static void Take(Scene? scene, out ulong motion, out ulong picture, out ulong still, out ulong scrolled, out ulong caret, out bool glowing, out double driftDue)
    {
        driftDue = double.PositiveInfinity;
        var both = new Fingerprint();
        var exact = new Fingerprint();
        var rounded = new Fingerprint();
        var scroll = new Fingerprint();
        var blink = new Fingerprint();
        glowing = false;
        both.Add(Screen.Width);
        both.Add(Screen.Height);
        if (scene != null)
        {
            both.Add(scene.Changes);
            var objects = scene.Objects;
            for (var i = 0; i < objects.Count; i++)
            {
                var obj = objects[i];
                if (!obj.ActiveInHierarchy)
                {
                    continue;
                }

                both.Add(i);
                both.Add(obj.LocalPosition);
                both.Add(obj.LocalRotation);
                var components = obj.Components;
                for (var c = 0; c < components.Count; c++)
                {
                    Add(components[c], ref both, ref exact, ref rounded, ref scroll, ref blink, ref driftDue);
                    glowing |= components[c] is MeshRenderer { Highlight: > 0f };
                }
            }
        }

        // Looks that change with time alone are due on their own schedule; they do not make the scene "move".
        if (glowing)
        {
            rounded.Add(Glow.Pulse);
        }

        exact.Add((int)both.Value);
        exact.Add((int)(both.Value >> 32));
        rounded.Add((int)both.Value);
        rounded.Add((int)(both.Value >> 32));
        motion = exact.Value;
        still = rounded.Value;
        rounded.Add((int)scroll.Value);
        rounded.Add((int)(scroll.Value >> 32));
        scrolled = scroll.Value;
        caret = blink.Value;
        rounded.Add((int)caret);
        rounded.Add((int)(caret >> 32));
        picture = rounded.Value;
    }

    private static void Add(Component component, ref Fingerprint both, ref Fingerprint exact, ref Fingerprint rounded, ref Fingerprint scroll,
        ref Fingerprint blink, ref double driftDue)
    {
        switch (component)
        {
            case MeshRenderer mesh:
                both.Add(mesh.Shape);
                both.Add(mesh.Size);
                both.Add(mesh.Offset);
                both.Add(mesh.Color);
                both.Add(mesh.Texture);
                both.Add(mesh.FaceTexture);
                both.Add(mesh.BackTexture);
                both.Add(mesh.Highlight);
                both.Add(mesh.Unlit);
                break;
            case Camera camera:
                both.Add(camera.FieldOfView);
                both.Add(camera.MinHorizontalFieldOfView);
                both.Add(camera.NearClip);
                both.Add(camera.FarClip);
                both.Add(camera.IsMain);
                both.Add(camera.Background);
                break;
            case Light light:
                both.Add(light.Color);
                both.Add(light.Intensity);
                both.Add(light.Ambient);
                break;
            case WorldText text:
                both.Add(text.Size);
                both.Add(text.PixelsPerUnit);
                break;
            case TextLabel label:
                both.Add(label.Text.GetHashCode(StringComparison.Ordinal));
                both.Add(label.Color);
                both.Add(label.FontSize);
                both.Add(label.MinFontSize);
                both.Add((int)label.Face);
                both.Add((int)label.Align);
                both.Add((int)label.VerticalAlign);
                both.Add(label.Wrap);
                both.Add(label.Shadow);
                both.Add(label.LineSpacing);
                break;
            case Canvas canvas:
                both.Add(canvas.ReferenceWidth);
                both.Add(canvas.ReferenceHeight);
                both.Add(canvas.SortOrder);
                both.Add(canvas.Scale);
                break;
            case UiRect rect:
                AddPlace(rect, ref both, ref exact, ref rounded);
                break;
            case Panel panel:
                both.Add(panel.Color);
                both.Add(panel.CornerRadius);
                both.Add(panel.BorderColor);
                both.Add(panel.BorderWidth);
                break;
            case UiImage image:
                AddImage(image, ref both, ref exact, ref scroll, ref driftDue);
                break;
            case Button button:
                both.Add(button.Interactable);
                both.Add(button.IsHovered);
                both.Add(button.IsPressed);
                both.Add(button.IsFocused);
                both.Add(button.Color);
                both.Add(button.HoverColor);
                both.Add(button.PressedColor);
                both.Add(button.DisabledColor);
                both.Add(button.CornerRadius);
                break;
            case LayoutBox box:
                both.Add(box.Size);
                both.Add(box.Padding);
                break;
            case TextArea area:
                both.Add(area.Version);
                both.Add(area.Interactable);
                both.Add(area.IsFocused);
                both.Add(area.IsHovered);
                blink.Add(area.IsFocused && Caret.ShownNow);
                both.Add(area.Background);
                both.Add(area.FocusedBackground);
                both.Add(area.Accent);
                both.Add(area.CornerRadius);
                break;
            case TextInputField field:
                both.Add(field.Text.GetHashCode(StringComparison.Ordinal));
                both.Add(field.Placeholder.GetHashCode(StringComparison.Ordinal));
                both.Add(field.FontSize);
                both.Add(field.EndInset);
                both.Add(field.Interactable);
                both.Add(field.IsFocused);
                both.Add(field.IsHovered);
                both.Add(field.AllSelected);
                blink.Add(field.IsFocused && Caret.ShownNow);
                both.Add(field.TextColor);
                both.Add(field.Background);
                both.Add(field.FocusedBackground);
                both.Add(field.Accent);
                both.Add(field.CornerRadius);
                break;
        }
    }

    private static void AddPlace(UiRect place, ref Fingerprint both, ref Fingerprint exact, ref Fingerprint rounded)
    {
        var rect = place.Rect;
        both.Add(place.Scale);
        exact.Add(rect.X);
        exact.Add(rect.Y);
        exact.Add(rect.Width);
        exact.Add(rect.Height);
        rounded.Add(MathF.Round(rect.X));
        rounded.Add(MathF.Round(rect.Y));
        rounded.Add(MathF.Round(rect.Width));
        rounded.Add(MathF.Round(rect.Height));
    }

    /// <summary>The shown part of an image moves the picture by its offset times the image's size in pixels.</summary>
    private static void AddImage(UiImage image, ref Fingerprint both, ref Fingerprint exact, ref Fingerprint scroll, ref double driftDue)
    {
        both.Add(image.Texture);
        both.Add(image.Tint);
        var uv = image.UvRect;
        both.Add(uv.Width);
        both.Add(uv.Height);
        both.Add(image.Drift);
        var place = image.Owner.GetComponent<UiRect>()?.Rect ?? default;
        var across = uv.X * place.Width / NonZero(uv.Width);
        var down = uv.Y * place.Height / NonZero(uv.Height);
        scroll.Add(MathF.Round(across));
        scroll.Add(MathF.Round(down));
        if (image.Drift == System.Numerics.Vector2.Zero)
        {
            exact.Add(uv.X);
            exact.Add(uv.Y);
            return;
        }

        var due = Math.Min(
            UntilNextPixel(across, image.Drift.X * place.Width / NonZero(uv.Width)),
            UntilNextPixel(down, image.Drift.Y * place.Height / NonZero(uv.Height)));
        driftDue = Math.Min(driftDue, Time.TimeScale > 0f ? due / Time.TimeScale : double.PositiveInfinity);
    }

    /// <summary>
    /// Seconds of game time until an offset of pixels moving at the given pixels a second rounds to another whole
    /// pixel, plus a physics step, as the drift moves on in steps; infinity if it does not move.
    /// </summary>
    public static double UntilNextPixel(float pixels, float perSecond)
    {
        if (MathF.Abs(perSecond) < 1e-6f || !float.IsFinite(pixels) || !float.IsFinite(perSecond))
        {
            return double.PositiveInfinity;
        }

        var edge = perSecond > 0f ? MathF.Floor(pixels + 0.5f) + 0.5f : MathF.Ceiling(pixels - 0.5f) - 0.5f;
        return ((edge - pixels) / perSecond) + Time.PhysicsStep;
    }

    private static float NonZero(float value) => MathF.Abs(value) > 1e-6f ? value : 1e-6f;
}
