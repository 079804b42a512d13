using System.Globalization;
using HundredDays.Engine.Storage;

// Usage:
//   write <db> <checkpoint-ms>  writes for ever, announcing each set before it and acknowledging it after
//   hold <db>                   opens the store, says "ready", closes it when standard input ends
// Lines end with " $" so that a reader can tell a whole line from one cut off by a kill.
var output = Console.Out;
switch (args)
{
    case ["write", var path, var checkpointMs]:
        using (var store = new SqlitePreferences(path, checkpointInterval: TimeSpan.FromMilliseconds(int.Parse(checkpointMs, CultureInfo.InvariantCulture))))
        {
            for (var i = 0; ; i++)
            {
                // A few keys rewritten over and over, changing type as they go.
                var key = $"k{i % 17}";
                var kind = i % 3;
                var text = kind switch
                {
                    0 => (i * 7919 - 1_000_000).ToString(CultureInfo.InvariantCulture),
                    1 => (i * 0.37f).ToString(CultureInfo.InvariantCulture),
                    _ => $"t{i}-ü",
                };
                output.WriteLine($"set {i} {key} {kind} {text} $");
                output.Flush();
                switch (kind)
                {
                    case 0: store.SetInt(key, int.Parse(text, CultureInfo.InvariantCulture)); break;
                    case 1: store.SetFloat(key, float.Parse(text, CultureInfo.InvariantCulture)); break;
                    default: store.SetString(key, text); break;
                }

                output.WriteLine($"ack {i} $");
                output.Flush();
            }
        }

    case ["hold", var path]:
        using (new SqlitePreferences(path))
        {
            output.WriteLine("ready $");
            output.Flush();
            Console.In.ReadToEnd();
        }

        return 0;

    default:
        Console.Error.WriteLine("usage: write <db> <checkpoint-ms> | hold <db>");
        return 2;
}
