/*
 * Keeps one tutorial flag and tells listeners of writes to it; constructing an instance registers
 * it in the current game services.
 */
namespace MemoryGame;

/// <summary>The tutorial's shared flag object.</summary>
public class InstructionEnv
{
    public delegate void Action(InstructionEnv env);

    private bool _allow;

    public InstructionEnv()
    {
        InstructionEnvInst = this;
    }

    public static InstructionEnv? InstructionEnvInst
    {
        get => GameServices.Current.InstructionEnv;
        private set => GameServices.Current.InstructionEnv = value;
    }

    public event Action? Allowed;

    public bool Allow
    {
        get => _allow;
        set
        {
            _allow = value;
            // Raised for false and unchanged values too, so handlers must check Allow, which is
            // already updated.
            Allowed?.Invoke(this);
        }
    }
}
