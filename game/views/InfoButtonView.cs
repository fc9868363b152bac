namespace MemoryGame;

/// <summary>The tutorial icon: the reverse of the others, it shows "off" while the tutorial runs.</summary>
public class InfoButtonView : ToggleIconView
{
    protected override bool ShowsOn(Settings settings) => !settings.Instruction;

    protected override void Subscribe(Settings settings, Settings.Action handler) => settings.InstructionChanged += handler;
}
