using FrameBudget;

// dotnet run -c Release --project bench/FrameBudget [-- level]
LevelBenchmark.Run();
return 0;
