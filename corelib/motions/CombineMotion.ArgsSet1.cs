namespace Brem.BremLib;

public partial class CombineMotion
{
    /// <summary>The parts, in order; the start position is not used.</summary>
    public class ArgsSet1 : ArgsSet
    {
        public Motion[] Motions;

        public ArgsSet1(Motion[] motions)
        {
            Motions = motions;
        }
    }
}
