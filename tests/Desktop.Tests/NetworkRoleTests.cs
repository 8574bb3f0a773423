/*
 * Feeds command lines to DesktopOptions.Parse and checks the network role that comes out. A good
 * line gives Options whose Network holds the host flag and the endpoint, no network option leaves
 * Network null, and a bad line gives null Options with the reason in Error.
 */
using DrivingExam.Desktop;

namespace DrivingExam.Desktop.Tests;

public class NetworkRoleTests
{
    /// <summary>
    /// Port 0 is accepted for --host, where binding to it lets the system pick a free port. The
    /// refusals below show it rejected for --join, which has to name a server's real port.
    /// </summary>
    [Theory]
    [InlineData("--host", "127.0.0.1:27560", true, "127.0.0.1:27560")]
    [InlineData("--host", "0.0.0.0:0", true, "0.0.0.0:0")]
    [InlineData("--join", "192.168.1.20:27560", false, "192.168.1.20:27560")]
    [InlineData("--join", "[::1]:4000", false, "[::1]:4000")]
    public void Host_and_join_take_an_address_and_a_port(string option, string value, bool hosts, string address)
    {
        var role = DesktopOptions.Parse([option, value]).Options!.Network!;

        Assert.Equal(hosts, role.Hosts);
        Assert.Equal(address, role.Address.ToString());
    }

    [Fact]
    public void Without_either_the_game_hosts_where_its_settings_say()
    {
        Assert.Null(DesktopOptions.Parse([]).Options!.Network);
    }

    [Theory]
    [InlineData("--host needs ADDRESS:PORT with an IP address and a port 0 to 65535, got 'localhost:27560'", "--host", "localhost:27560")]
    [InlineData("--host needs ADDRESS:PORT with an IP address and a port 0 to 65535, got '127.0.0.1'", "--host", "127.0.0.1")]
    [InlineData("--join needs ADDRESS:PORT with an IP address and a port 0 to 65535, got '127.0.0.1:65536'", "--join", "127.0.0.1:65536")]
    [InlineData("--join needs the address and port of a server, got '127.0.0.1:0'", "--join", "127.0.0.1:0")]
    [InlineData("--join needs the address and port of a server, got '0.0.0.0:27560'", "--join", "0.0.0.0:27560")]
    [InlineData("--host and --join are given together or more than once", "--host", "127.0.0.1:1", "--join", "127.0.0.1:2")]
    [InlineData("--host and --join are given together or more than once", "--join", "127.0.0.1:1", "--join", "127.0.0.1:2")]
    [InlineData("--join needs a value", "--join")]
    public void A_bad_address_or_both_roles_are_refused_with_the_reason(string error, params string[] args)
    {
        var parsed = DesktopOptions.Parse(args);

        Assert.Null(parsed.Options);
        Assert.Equal(error, parsed.Error);
    }
}
