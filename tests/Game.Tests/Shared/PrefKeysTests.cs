/*
 * Checks which value type PrefKeys.TypeOf gives for a key name, with null for names it does not
 * know.
 */
using DrivingExam.Game.Shared;

namespace DrivingExam.Game.Tests.Shared;

public class PrefKeysTests
{
    /// <summary>
    /// Numbered keys match as a whole: TireF17 is a float, but TireF without its number and
    /// TireF17x with a tail give null. Case counts too, so carnum is known and carNum is not.
    /// </summary>
    [Theory]
    [InlineData("carnum", typeof(int))]
    [InlineData("SceneCheck", typeof(int))]
    [InlineData("FPSActive", typeof(int))]
    [InlineData("Language", typeof(int))]
    [InlineData("Language2", typeof(string))]
    [InlineData("CarGift", typeof(int))]
    [InlineData("CarGift18", typeof(int))]
    [InlineData("CarGift18H", typeof(int))]
    [InlineData("carcolnum12", typeof(int))]
    [InlineData("TireWD20", typeof(int))]
    [InlineData("TireF17", typeof(float))]
    [InlineData("Handle24", typeof(float))]
    [InlineData("TireHi11", typeof(float))]
    [InlineData("TireSM0", typeof(float))]
    [InlineData("carcolnum", null)]
    [InlineData("TireF", null)]
    [InlineData("TireF17x", null)]
    [InlineData("carNum", null)]
    [InlineData("nickname", null)]
    public void Each_key_has_the_type_the_game_reads_it_as(string key, Type? type)
    {
        Assert.Equal(type, PrefKeys.TypeOf(key));
    }
}
