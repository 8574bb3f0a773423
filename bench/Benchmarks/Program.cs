/*
 * Chooses between screenshots and benchmarks by the first argument. A matching mode takes its
 * pictures and returns; anything else goes unchanged to BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;
using DrivingExam.Benchmarks;

if (args is ["road-shots", var folder])
{
    RoadCityShots.Take(folder);
    return;
}

// The slice collects further names and may be empty; modes without one match exactly two
// arguments.
if (args is ["car-shots", var carFolder, .. var carShots])
{
    CarPartShots.Take(carFolder, carShots);
    return;
}

if (args is ["course-shots", var courseFolder, .. var courseShots])
{
    CourseShots.Take(courseFolder, courseShots);
    return;
}

if (args is ["driver-shots", var driverFolder])
{
    DriverShots.Take(driverFolder);
    return;
}

if (args is ["menu-shots", var menuFolder])
{
    MenuShots.Take(menuFolder);
    return;
}

if (args is ["paint-shots", var paintFolder])
{
    PaintShots.Take(paintFolder);
    return;
}

if (args is ["showroom-shots", var showroomFolder, .. var shots])
{
    ShowroomShots.Take(showroomFolder, shots);
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
