using System.Globalization;
using HundredDays.Engine.Storage;

// Usage:
//   write <db>   writes batches for ever: each set announced before it, "commit B" once batch B is
//                closed, and now and then "saved B" once every batch up to B is in the file
//   hold <db>    opens the store, says "ready", closes it when standard input ends
// Lines end with " $" so that a reader can tell a whole line from one cut off by a kill.
var output = Console.Out;
switch (args)
{
    case ["write", var path]:
        using (var store = new SqlitePreferences(path))
        {
            for (var batch = 0; ; batch++)
            {
                // Every batch writes keys of its own, of every type, plus one key all batches share.
                var size = 1 + (batch % 5);
                for (var j = 0; j < size; j++)
                {
                    var key = $"b{batch}-{j}";
                    var kind = (batch + j) % 3;
                    var text = kind switch
                    {
                        0 => ((batch * 7919) - 1_000_000 + j).ToString(CultureInfo.InvariantCulture),
                        1 => ((batch * 0.37f) + j).ToString(CultureInfo.InvariantCulture),
                        _ => $"t{batch}-{j}-ü",
                    };
                    output.WriteLine($"set {batch} {key} {kind} {text} $");
                    switch (kind)
                    {
                        case 0: store.SetInt(key, int.Parse(text, CultureInfo.InvariantCulture)); break;
                        case 1: store.SetFloat(key, float.Parse(text, CultureInfo.InvariantCulture)); break;
                        default: store.SetString(key, text); break;
                    }
                }

                store.SetInt("last", batch);
                store.Commit();
                output.WriteLine($"commit {batch} $");
                if (batch % 7 == 0 && store.Flush(TimeSpan.FromSeconds(30)))
                {
                    output.WriteLine($"saved {batch} $");
                }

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
        Console.Error.WriteLine("usage: write <db> | hold <db>");
        return 2;
}
