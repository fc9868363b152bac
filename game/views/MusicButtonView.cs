namespace MemoryGame;

/// <summary>The music icon: on while music plays.</summary>
public class MusicButtonView : ToggleIconView
{
    protected override bool ShowsOn(Settings settings) => settings.Music;

    protected override void Subscribe(Settings settings, Settings.Action handler) => settings.MusicChanged += handler;
}
