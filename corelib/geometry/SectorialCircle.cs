namespace Brem.BremLib;

/// <summary>A circle cut into equal sectors made by a factory.</summary>
public class SectorialCircle
{
    private readonly Dictionary<int, CircleSector> _sectors = new();
    private readonly float _circleDegree = 360f;

    public SectorialCircle(ushort sectorsAmount, CircleSectorFactory factory)
    {
        SectorsAmount = sectorsAmount;
        for (ushort i = 0; i < sectorsAmount; i++)
            _sectors[i] = factory.Create(_circleDegree / sectorsAmount, i);
    }

    public ushort SectorsAmount { get; private set; }

    public CircleSector this[int index] => _sectors[index];

    /// <summary>Start angle of the sector in degrees.</summary>
    public float SectorAngle(int index) => _sectors[index].Angle * index;

    /// <summary>Start angle of that very sector; a foreign sector (or an empty circle) gives 0.</summary>
    public float SectorAngle(CircleSector sector)
    {
        for (int i = 0; i < SectorsAmount; i++)
        {
            if (_sectors.TryGetValue(i, out var stored) && ReferenceEquals(stored, sector))
                return SectorAngle(i);
        }
        return _sectors.Count == 0 ? 0f : SectorAngle(0);
    }
}
