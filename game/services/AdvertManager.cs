namespace MemoryGame;

/// <summary>There are no adverts; start-up still makes this and calls it.</summary>
public class AdvertManager
{
    public void Init()
    {
    }
}
