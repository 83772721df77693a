/*
 * Runs the fuzz once, prints its summary and up to ten escaped exceptions, and exits with 1 if any
 * escaped, otherwise 0.
 */
using System.Diagnostics;
using Cubefront.Engine;
using Cubefront.ProtocolFuzz;

// Usage: Cubefront.ProtocolFuzz [messages] [seed]: the long run of the receive-path fuzz.
int messages = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 10_000_000;
// The default varies between runs, so the seed is printed with the result; pass it back to repeat
// the run.
int seed = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : Environment.TickCount;
Log.WriteToConsole = false;
var clock = Stopwatch.StartNew();
FuzzReport report = ReceivePathFuzzer.Run(messages, seed);
Console.WriteLine($"seed {seed}: {report} in {clock.Elapsed.TotalSeconds:F1} s");
foreach (var (error, message) in report.Escaped.Take(10))
    Console.WriteLine($"{error.GetType().Name}: {error.Message} on [{string.Join(", ", message.Take(64))}]");
return report.Escaped.Count == 0 ? 0 : 1;
