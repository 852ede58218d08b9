using Quarn.BareWindow;

// With no arguments, opens the window and says when its first frame is on screen; with `--in-memory N`, draws the page N
// times into memory and gives the median.
return args switch
{
    [] => Window.Run(Console.Out),
    ["--in-memory", var times] when int.TryParse(times, out var n) && n > 0 => InMemory.Run(n, Console.Out),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("Usage: Quarn.BareWindow [--in-memory TIMES]");
    return 2;
}
