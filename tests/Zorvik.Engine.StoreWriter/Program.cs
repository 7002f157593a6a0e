using Zorvik.Engine;

namespace Zorvik.Engine.StoreWriter;

/// <summary>
/// Writes to a store without end and prints one line per write once the call has returned:
/// "ack KIND KEY VALUE". The crash test kills this process mid-stream and then checks that
/// every acknowledged write is in the file. Usage: StoreWriter DATABASE ROUND.
/// </summary>
public static class Program
{
    // A bound, so a test that dies before killing its child does not leave it writing forever.
    private const int MaxWrites = 100_000;

    public static int Main(string[] args)
    {
        if (args.Length != 2 || !int.TryParse(args[1], out int round))
        {
            Console.Error.WriteLine("usage: StoreWriter DATABASE ROUND");
            return 2;
        }

        using var store = new SqliteKeyValueStore(args[0], Console.Error.WriteLine);
        var stdout = Console.Out;
        Console.WriteLine("ready");
        for (int i = 0; i < MaxWrites; i++)
        {
            string key = $"r{round}.{i}";
            switch (i % 3)
            {
                case 0:
                    store.SetInt(key, i);
                    stdout.WriteLine($"ack int {key} {i}");
                    break;
                case 1:
                    store.SetFloat(key, i + 0.25f);
                    stdout.WriteLine($"ack float {key} {i + 0.25f:R}");
                    break;
                default:
                    store.SetString(key, $"value {i}");
                    stdout.WriteLine($"ack string {key} value {i}");
                    break;
            }
            // One key rewritten on every step: an update must survive as well as an insert.
            store.SetInt("latest", round * MaxWrites + i);
            stdout.WriteLine($"ack latest {round * MaxWrites + i}");
            stdout.Flush();
        }
        return 0;
    }
}
