using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Content;

/// <summary>The game's data folder in the source tree, for tests of the shipped tables and lists.</summary>
internal static class GameContent
{
    public static string Directory { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "DrivingExam.sln")))
            {
                return Path.Combine(dir.FullName, "src", "Game", "Content");
            }
        }

        throw new DirectoryNotFoundException("The source tree (DrivingExam.sln) is not above the test's folder");
    }

    /// <summary>A headless world that reads the game's own content.</summary>
    public static World World(bool desktopServices = false) => Platform.World.CreateHeadless(new WorldOptions
    {
        ThrowOnComponentException = true,
        ContentDirectory = Directory,
        DesktopServices = desktopServices,
    });
}
