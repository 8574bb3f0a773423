using BenchmarkDotNet.Running;
using DrivingExam.Benchmarks;

if (args is ["road-shots", var folder])
{
    RoadCityShots.Take(folder);
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
