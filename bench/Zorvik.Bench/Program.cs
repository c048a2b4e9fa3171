using Zorvik.Bench;

// `--cost-curve FILE.png [DESKTOP.dll]` measures the frame at 50 to 800 objects and plots it; anything else goes to BenchmarkDotNet.
if (args is ["--cost-curve", var png, ..])
    return CostCurvePlot.Run(png, args.Length > 2 ? args[2] : "src/Zorvik.Desktop/bin/Release/net10.0/Zorvik.dll");
BenchmarkDotNet.Running.BenchmarkSwitcher.FromAssembly(typeof(CostCurvePlot).Assembly).Run(args);
return 0;
