namespace Zorvik.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Zorvik: the desktop window is not built yet.");
        return 0;
    }
}
