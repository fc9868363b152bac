namespace App;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("The game is not built yet.");
        return 0;
    }
}
