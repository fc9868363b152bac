namespace MemoryGame;

/// <summary>The sounds icon: on while sound effects play.</summary>
public class SoundsButtonView : ToggleIconView
{
    protected override bool ShowsOn(Settings settings) => settings.Sound;

    protected override void Subscribe(Settings settings, Settings.Action handler) => settings.SoundChanged += handler;
}
