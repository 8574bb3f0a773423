/*
 * Covers the first exchange on a connection: a Hello is answered by Welcome, or by HelloRefused
 * and a closed connection. Connect with a nickname sends a Hello with the current versions;
 * without one it leaves the peer ungreeted, so a test can choose its own first message.
 */
using DrivingExam.RoomProtocol;

namespace DrivingExam.RoomServer.Tests;

public class HandshakeTests
{
    /// <summary>
    /// Length is counted in UTF-16 units after trimming. An emoji here takes two, so ten make 20
    /// and pass while eleven make 22 and fail. Whitespace alone trims to nothing, and a control
    /// character inside the name is refused.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("a", true)]
    [InlineData("abcdefghijklmnopqrst", true)]
    [InlineData("abcdefghijklmnopqrstu", false)]
    [InlineData("    ", false)]
    [InlineData("\t \n", false)]
    [InlineData("  kim  ", true)]
    [InlineData("ki\u0007m", false)]
    [InlineData("😀😀😀😀😀😀😀😀😀😀", true)]
    [InlineData("😀😀😀😀😀😀😀😀😀😀😀", false)]
    public void Nicknames_are_trimmed_then_held_to_1_to_20_units(string nick, bool welcome)
    {
        var server = new ServerFixture();
        var peer = server.Connect(nick);

        if (welcome)
        {
            // Single also proves that the greeting brought no other message.
            Assert.IsType<Welcome>(Assert.Single(peer.Received));
            Assert.False(peer.Closed);
        }
        else
        {
            Assert.Equal(Refusal.InvalidName, Assert.IsType<HelloRefused>(Assert.Single(peer.Received)).Reason);
            Assert.True(peer.Closed);
        }
    }

    [Fact]
    public void The_trimmed_nickname_is_what_others_see()
    {
        var server = new ServerFixture();
        server.InRoom("  kim ");
        var lee = server.InRoom("lee");

        Assert.Equal(["kim", "lee"], lee.Last<Joined>().Players.Select(p => p.NickName));
    }

    /// <summary>
    /// Each case changes one field and keeps the other current, so either mismatch alone must be
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(2, "1.0")]
    [InlineData(1, "0.9")]
    public void Another_version_is_refused(int protocol, string game)
    {
        var server = new ServerFixture();
        var peer = server.Connect();
        peer.Send(new Hello(protocol, game, "kim"));

        Assert.Equal(Refusal.VersionMismatch, peer.Last<HelloRefused>().Reason);
        Assert.True(peer.Closed);
    }

    [Fact]
    public void Nothing_but_a_hello_is_taken_before_the_hello()
    {
        var server = new ServerFixture();
        var peer = server.Connect();
        peer.Send(new CreateRoom("room", 20, true, true));
        peer.Send(new Hello(Versions.Protocol, Versions.Game, "kim"));
        peer.Send(new Hello(Versions.Protocol, Versions.Game, "kim"));

        // The two are the CreateRoom sent too early and the second Hello; the first Hello still
        // succeeds after the early drop.
        Assert.Equal(2, server.Service.Drops[DropKind.Unauthorised]);
        Assert.Empty(server.Service.Rooms.Rooms);
        Assert.IsType<Welcome>(Assert.Single(peer.Received));
    }
}
