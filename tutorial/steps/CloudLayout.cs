using System.Numerics;

namespace MemoryGame.Tutorial;

/// <summary>
/// Where a step puts the speech cloud. Values apply in the order of the members; a member left unset
/// keeps what the previous step left. The direction mirrors the cloud after its scale was set.
/// </summary>
public readonly record struct CloudLayout(
    Vector2? CloudScale = null,
    Vector2? SpeakerCentre = null,
    Vector2? CloudCentre = null,
    NextView.Direction? Direction = null,
    Vector2? TextPosition = null,
    Vector3? TextScale = null,
    Vector2? NextCentre = null,
    bool ShowSpeaker = false,
    Vector2? ViewCentre = null)
{
    /// <summary>The usual place on the right of the speaker.</summary>
    public static CloudLayout Right(Vector2? nextCentre = null) =>
        new(SpeakerCentre: new Vector2(262f, 58f), CloudCentre: new Vector2(68f, 263f), Direction: NextView.Direction.RIGHT,
            TextPosition: new Vector2(60f, 310f), TextScale: new Vector3(0.8f, 0.8f, 0f), NextCentre: nextCentre ?? new Vector2(70f, 225f));

    public void ApplyTo(NextView cloud)
    {
        if (ViewCentre is { } view) cloud.Center = view;
        if (ShowSpeaker) cloud.SpeakerView.Show();
        if (CloudScale is { } scale) cloud.DialogCloudView.Scale = scale;
        if (SpeakerCentre is { } speaker) cloud.SpeakerView.Center = speaker;
        if (CloudCentre is { } centre) cloud.DialogCloudView.Center = centre;
        if (Direction is { } direction) cloud.CurrentDirection = direction;
        var rect = cloud.TextView.Object.Rect;
        if (rect != null)
        {
            if (TextPosition is { } position) rect.AnchoredPosition = position;
            if (TextScale is { } textScale) rect.Placement.LocalScale = textScale;
        }
        if (NextCentre is { } next) cloud.NextButton.Center = next;
    }
}
