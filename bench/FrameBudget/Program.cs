using FrameBudget;

// dotnet run -c Release --project bench/FrameBudget [-- level|draw|startup ...]; without arguments, all of them.
// Drawing and start-up need a display; a virtual one will do.
var chosen = args.Length > 0 ? args : ["level", "draw", "startup"];
foreach (var name in chosen)
{
    switch (name)
    {
        case "level": LevelBenchmark.Run(); break;
        case "draw": DrawBenchmark.Run(); break;
        case "startup": StartupBenchmark.Run(); break;
        default:
            Console.Error.WriteLine($"Unknown benchmark '{name}'; choose from: level, draw, startup.");
            return 2;
    }
}
return 0;
