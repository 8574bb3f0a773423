using System.Globalization;
using System.Net;

namespace DrivingExam.RoomServer;

/// <summary>An ADDRESS:PORT option: an IP address (IPv6 in brackets) and a port 0 to 65535.</summary>
public static class ListenAddress
{
    public static IPEndPoint? Parse(string text) =>
        IPEndPoint.TryParse(text, out var endPoint) && text.Contains(':') && endPoint.Port is >= 0 and <= 65535
            && int.TryParse(text[(text.LastIndexOf(':') + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out _)
            ? endPoint
            : null;
}
