namespace DrivingExam.Platform;

/// <summary>The client of a game without a networking service: every connect fails on the next frame, and every view is the local player's.</summary>
public sealed class OfflineNetworkClient() : NetworkClient(makeTransport: null);
