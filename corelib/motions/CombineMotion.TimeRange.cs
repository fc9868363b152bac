namespace Brem.BremLib;

public partial class CombineMotion
{
    /// <summary>The span of the combined time that one part covers, from <see cref="Begin"/> up to <see cref="End"/>.</summary>
    public readonly struct TimeRange : IEquatable<TimeRange>
    {
        public TimeRange(float begin, float end)
        {
            Begin = begin;
            End = end;
        }

        public float Begin { get; }

        public float End { get; }

        public bool Equals(TimeRange other) => Begin.Equals(other.Begin) && End.Equals(other.End);

        public override bool Equals(object? obj) => obj is TimeRange other && Equals(other);

        public override int GetHashCode() => HashCode.Combine(Begin, End);
    }
}
