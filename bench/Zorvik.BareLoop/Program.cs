using Zorvik.BareLoop;

// Usage: Zorvik.BareLoop --window WxH [--backdrop] --sprites N --frames N --screenshot FILE [--rate HZ]
var options = BareOptions.Parse(args);
if (options is null)
{
    Console.Error.WriteLine("usage: Zorvik.BareLoop [--window WxH] [--backdrop] [--sprites N] [--frames N] [--screenshot FILE] [--rate HZ]");
    return 2;
}
using var loop = new BareLoop(options);
loop.Run();
// The screenshot is written on a worker, as the game writes its own; the exit waits for it.
return loop.Written?.Result == false ? 1 : 0;
