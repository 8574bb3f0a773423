/*
 * Holds the fixed log messages of the ad gate and the consent flow, each paired with its severity.
 * PlumoManager and GDPRConsentController import the fields statically and hand them to the Write
 * extension, which adds the value, if there is one, and passes the result to the log. The first
 * group follows the gate from the background load to the scene change, the second follows the
 * consent update, the form and the privacy options.
 */
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>The ad gate's and the consent form's log lines; those ending in ": " are followed by a value's text.</summary>
public static class AdGateLines
{
    /// <summary>
    /// Written once the load is held back and stored; a load that is done at once sends the player
    /// to the hub without this line.
    /// </summary>
    public static readonly LogLine LoadStarted = new(LogLevel.Info, "Next scene async load started.");
    /// <summary>
    /// Written when asyncLoad is already set; the repeated call then returns and leaves the held
    /// load untouched.
    /// </summary>
    public static readonly LogLine LoadRunning = new(LogLevel.Warning, "Async scene loading already in progress.");
    /// <summary>
    /// On this path neither the fail-safe timer nor the ads service is started.
    /// </summary>
    public static readonly LogLine NoInternet = new(LogLevel.Info, "No internet connection. Moving to next scene directly.");
    public static readonly LogLine Initialised = new(LogLevel.Info, "Ads Initialised !!");
    public static readonly LogLine AdLoaded = new(LogLevel.Info, "Interstitial ad loaded: ");
    /// <summary>
    /// The value is the error's message, or empty when the service gave neither an ad nor an error.
    /// </summary>
    public static readonly LogLine AdLoadFailed = new(LogLevel.Error, "Interstitial ad failed to load: ");
    /// <summary>
    /// Covers both a missing ad and one whose CanShow is false; the gate moves on in either case.
    /// </summary>
    public static readonly LogLine NotReady = new(LogLevel.Warning, "Interstitial ad not ready or failed to show!!");
    public static readonly LogLine Closed = new(LogLevel.Info, "Interstitial ad full screen content closed.");
    public static readonly LogLine FailedToOpen = new(LogLevel.Error, "Interstitial ad failed to open full screen content with error: ");
    /// <summary>
    /// Logged before MoveToNextScene checks whether the gate has already moved, so this line alone
    /// does not prove that the timer caused the move.
    /// </summary>
    public static readonly LogLine TimedOut = new(LogLevel.Warning, "Interstitial ad timed out. Moving to next scene.");
    /// <summary>
    /// Logged only when CleanupAd held an ad, and before the memory release runs. Closing an ad
    /// calls CleanupAd twice, but the first call clears the field, so the line appears once.
    /// </summary>
    public static readonly LogLine Destroyed = new(LogLevel.Info, "Interstitial ad destroyed and memory cleaned.");
    /// <summary>
    /// Written after activation of the held load has been allowed.
    /// </summary>
    public static readonly LogLine ViaHeldLoad = new(LogLevel.Info, "Moving to next scene via async operation.");
    /// <summary>
    /// Written when there is no held load or its activation was already allowed; the scene is then
    /// loaded by name.
    /// </summary>
    public static readonly LogLine DirectLoad = new(LogLevel.Warning, "Async load not initialized, using direct scene load.");

    public static readonly LogLine ConsentStarted = new(LogLevel.Info, "GDPR 동의 프로세스 시작");
    /// <summary>
    /// Ends the flow: no form is requested and the privacy button is not updated.
    /// </summary>
    public static readonly LogLine ConsentUpdateFailed = new(LogLevel.Error, "GDPR 정보 업데이트 실패: ");
    /// <summary>
    /// Means the update came back without an error; it is written before the form is requested, so
    /// it does not tell what the player answered.
    /// </summary>
    public static readonly LogLine ConsentConfirmed = new(LogLevel.Info, "GDPR 동의 상태 확인 완료");
    /// <summary>
    /// Does not end the flow: the CanRequestAds line and the button update still follow.
    /// </summary>
    public static readonly LogLine ConsentFormFailed = new(LogLevel.Error, "동의 폼 표시 실패: ");
    /// <summary>
    /// The value is "True" or "False", read from the ads service after the form step, whether or
    /// not the form failed.
    /// </summary>
    public static readonly LogLine CanRequestAds = new(LogLevel.Info, "개인화 광고 가능 여부: ");
    public static readonly LogLine PrivacyFormFailed = new(LogLevel.Error, "설정창 열기 실패: ");

    /// <summary>
    /// Joins text and value with nothing between them, so a line that takes a value must carry its
    /// own ": ". For example, AdLoadFailed with "no fill" logs "Interstitial ad failed to load: no
    /// fill" at Error level, while a line written without a value keeps its text unchanged.
    /// </summary>
    public static void Write(this Log log, LogLine line, string value = "") => log.Write(line.Level, line.Text + value);
}
