/*
 * Plays the answers of a consent service to the controller that asks for them. Open runs the frame
 * in which the controller requests the update; a test then sets the service's state, completes the
 * update and, if that succeeded, completes the form. The state must be set before the completion
 * that makes the controller read it. Lines compares the whole log, so an unexpected message fails
 * a test too.
 */
using DrivingExam.Game.Menus;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Menus;

/// <summary>The consent flow: update, form when required, the privacy button by the service's answer; errors logged.</summary>
public sealed class ConsentTests
{
    private static (MenuFixture, GDPRConsentController) Open(bool withButton, bool buttonShown = true)
    {
        var f = new MenuFixture();
        GDPRConsentController? consent = null;
        f.Open(w =>
        {
            consent = w.CreateObject("Consent").AddComponent<GDPRConsentController>();
            if (withButton)
            {
                consent.privacyButtonGO = w.CreateObject("PrivacyButton");
                // The starting state is the test's choice, so that a change made by the flow can
                // be told from a button left alone.
                consent.privacyButtonGO.SetActive(buttonShown);
            }
        });
        f.World.RunFrames(1);
        return (f, consent!);
    }

    private static string[] Lines(MenuFixture f) => f.World.Log.Lines.Select(l => $"{l.Level}: {l.Text}").ToArray();

    [Theory]
    [InlineData(PrivacyOptionsRequirement.Required, true)]
    [InlineData(PrivacyOptionsRequirement.NotRequired, false)]
    [InlineData(PrivacyOptionsRequirement.Unknown, false)]
    public void The_privacy_button_shows_only_when_the_service_requires_the_options(PrivacyOptionsRequirement requirement, bool shown)
    {
        // Starts the button in the opposite state to the one expected; a flow that left it
        // untouched would fail in all three cases.
        var (f, consent) = Open(withButton: true, buttonShown: !shown);
        using (f)
        {
            f.Ads.ConsentStatus = ConsentStatus.Required;
            f.Ads.PrivacyOptionsRequirement = requirement;
            f.Ads.CompleteConsentUpdate();
            f.Ads.CompleteForm();
            Assert.Equal(shown, consent.privacyButtonGO!.ActiveSelf);
            Assert.Equal(["Info: GDPR 동의 프로세스 시작", "Info: GDPR 동의 상태 확인 완료", "Info: 개인화 광고 가능 여부: True"], Lines(f));
            Assert.Equal(["UpdateConsentInfo", "LoadAndShowConsentFormIfRequired"], f.Ads.Calls);
        }
    }

    [Fact]
    public void Without_a_privacy_button_the_flow_runs_to_its_end()
    {
        var (f, _) = Open(withButton: false);
        using (f)
        {
            f.Ads.ConsentStatus = ConsentStatus.Unknown;
            f.Ads.CompleteConsentUpdate();
            // A failed form does not end the flow: the error is logged and the closing line about
            // personalised ads still follows, here with False.
            f.Ads.CompleteForm("No form");
            Assert.Equal(
                ["Info: GDPR 동의 프로세스 시작", "Info: GDPR 동의 상태 확인 완료", "Error: 동의 폼 표시 실패: No form", "Info: 개인화 광고 가능 여부: False"],
                Lines(f));
        }
    }

    [Fact]
    public void An_update_error_is_logged_and_leaves_the_button_as_it_was()
    {
        var (f, consent) = Open(withButton: true);
        using (f)
        {
            // This answer would hide the button if the flow got that far, so a button still
            // showing means the failed update stopped it earlier.
            f.Ads.PrivacyOptionsRequirement = PrivacyOptionsRequirement.NotRequired;
            f.Ads.CompleteConsentUpdate("Offline");
            Assert.True(consent.privacyButtonGO!.ActiveSelf);
            Assert.Equal(["Info: GDPR 동의 프로세스 시작", "Error: GDPR 정보 업데이트 실패: Offline"], Lines(f));
            // No form is requested after a failed update.
            Assert.Equal(["UpdateConsentInfo"], f.Ads.Calls);

            // The options form can still be opened by hand after the failure, and its own error
            // becomes the last line logged.
            consent.ShowPrivacyOptionsForm();
            f.Ads.CompleteForm("Not available");
            Assert.Equal("Error: 설정창 열기 실패: Not available", Lines(f)[^1]);
        }
    }
}
