/*
 * Splits the text at its last colon, checks the port and then the host, and gives null when either
 * fails.
 */
using System.Globalization;
using System.Net;

namespace DrivingExam.RoomProtocol;

/// <summary>An ADDRESS:PORT text: an IP address (IPv6 in brackets) and a port 0 to 65535, nothing else.</summary>
public static class NetAddress
{
    public static IPEndPoint? Parse(string text)
    {
        var colon = text.LastIndexOf(':');
        if (colon <= 0 || !int.TryParse(text.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var port) || port > 65535)
        {
            return null;
        }

        var host = text[..colon];
        if (host.StartsWith('[') && host.EndsWith(']'))
        {
            host = host[1..^1];
        }
        else if (host.Contains(':'))
        {
            // Without brackets "::1:80" could be an address alone or an address and a port, so it
            // is refused.
            return null;
        }

        return IPAddress.TryParse(host, out var address) ? new IPEndPoint(address, port) : null;
    }
}
