/*
 * Checks how the driver pose takes its mobile switch from Tov_UtilitySettings.json in the world's
 * content directory. The first test writes a file, or none, into a temporary folder, builds a
 * PoseRig on it and reads the switch and the log, then changes the file to show that the same
 * world keeps its first result. The second reads the settings found by a world with default
 * options.
 */
using DrivingExam.Game.Car.Trevlin.Pelorin;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car.DriverIk;

/// <summary>The driver pose's settings file: read once per world, and without a usable one the pose keeps its own.</summary>
public sealed class DriverSettingsTests
{
    /// <summary>
    /// The file can only switch mobile on: false in it leaves a pose that was already true at true.
    /// A missing file is silent, while an array or a cut-off object is logged as a warning.
    /// </summary>
    [Theory]
    [InlineData("{ \"useMobileController\": true }", false, true, false)]
    [InlineData("{ \"useMobileController\": false }", false, false, false)]
    [InlineData("{ \"useMobileController\": false }", true, true, false)]
    [InlineData(null, true, true, false)]
    [InlineData(null, false, false, false)]
    [InlineData("[1, 2]", true, true, true)]
    [InlineData("{ \"useMobileController\": ", false, false, true)]
    public void The_settings_file_turns_mobile_on_and_a_missing_or_unreadable_one_leaves_it(string? file, bool before, bool after, bool warned)
    {
        var folder = Directory.CreateTempSubdirectory("driver-settings").FullName;
        try
        {
            if (file is not null)
            {
                File.WriteAllText(Path.Combine(folder, "Tov_UtilitySettings.json"), file);
            }

            // The switch is set in the callback, before the frame in which the pose applies the
            // settings. The rig is declared inside the try, so its world is disposed before the
            // folder is deleted.
            using var rig = PoseRig.Create(p => p.mobile = before, contentDirectory: folder);
            Assert.Equal(after, rig.Pose.mobile);
            Assert.Equal(warned, rig.World.Log.Contains("Tov_UtilitySettings.json is not a settings object", LogLevel.Warning));

            // Read once: a file written later is not seen by the same world.
            var first = Tov_StaticUtility.m_Tov_UtilitySettings(rig.World);
            File.WriteAllText(Path.Combine(folder, "Tov_UtilitySettings.json"), "{ \"useMobileController\": true }");
            // Compared by reference, so reading the file again into an equal object would fail as
            // well.
            Assert.Same(first, Tov_StaticUtility.m_Tov_UtilitySettings(rig.World));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_game_ships_settings_that_leave_the_desktop_off_the_mobile_controller()
    {
        using var world = World.CreateHeadless();
        // IsType rejects null, so settings that are absent cannot pass as a switch that is off.
        Assert.False(Assert.IsType<Tov_UtilitySettings>(Tov_StaticUtility.m_Tov_UtilitySettings(world)).useMobileController);
    }
}
