/*
 * Supplies the exam's on-screen sentences in English and Korean, each under a fixed entry number
 * that callers look up. The entries sit in themed arrays, and three methods join the arrays that
 * belong to one scene into a dictionary holding a single language. The same number can mean
 * different things in different lists: 1 is a control used too early in the course codes but a
 * crossing entered against the lights in the road-test codes. A number is therefore only
 * meaningful together with the list it is looked up in. LeftSignalOffHint stays outside the lists
 * and picks its language through In.
 */
namespace DrivingExam.Game.Content;

/// <summary>One entry of an exam text list in both languages of the exam.</summary>
public readonly record struct ExamText(int Number, string English, string Korean)
{
    /// <summary>The text in the exam's language for the game's current language.</summary>
    public string In(string language) => ExamTexts.IsKorean(language) ? Korean : English;
}

/// <summary>
/// The exam scenes' text lists, by entry: the cockpit's list of each exam scene and the road-test controller's list.
/// Korean when the speech language is Korean, English otherwise.
/// </summary>
public static class ExamTexts
{
    /// <summary>The speech language (the stored "Language2") reads Korean: "ko" or a Korean region tag.</summary>
    public static bool IsKorean(string language) => language.StartsWith("ko", StringComparison.OrdinalIgnoreCase);

    /// <summary>The language of the texts and the spoken sentences: Korean or English.</summary>
    public static string TextLanguage(string language) => IsKorean(language) ? "ko" : "en";

    /// <summary>The start area's hint to switch the left signal off, shown as it stands rather than from a list.</summary>
    public static readonly ExamText LeftSignalOffHint = new(0, "Switch the left signal off.", "좌측 방향지시등을 꺼주세요.");

    /// <summary>The cockpit's list of the road-test city: course codes the cockpit raises there, guides, verdicts, fuel.</summary>
    public static IReadOnlyDictionary<int, string> RoadSceneCockpit(bool korean) => Pick(korean, CoursePenalties, Guides, Fuel);

    /// <summary>The cockpit's list of the course test: its codes, guides, verdicts and the course's own guides.</summary>
    public static IReadOnlyDictionary<int, string> CourseSceneCockpit(bool korean) => Pick(korean, CoursePenalties, Guides, CourseGuides);

    /// <summary>The road-test controller's list: the road-test codes' texts.</summary>
    public static IReadOnlyDictionary<int, string> RoadTestController(bool korean) => Pick(korean, RoadPenalties);

    /// <summary>
    /// Flattens the lists into one dictionary from entry number to text, built anew on each call.
    /// ToDictionary throws on a repeated key, so arrays passed together must not share a number.
    /// CourseGuides and Fuel both hold 121, which works only because no method joins those two: 121
    /// reads "OK: go." in the course scene and the low-battery warning in the road scene. Likewise
    /// 77 is in CoursePenalties and skipped in Guides, and adding it there would make both cockpit
    /// lists throw. Numbers with gaps, such as 23 in CoursePenalties, get no entry.
    /// </summary>
    private static Dictionary<int, string> Pick(bool korean, params ExamText[][] lists) =>
        lists.SelectMany(l => l).ToDictionary(t => t.Number, t => korean ? t.Korean : t.English);

    /// <summary>The course-test codes' panel texts (code 202 shows 22) and the verdict lines.</summary>
    public static readonly ExamText[] CoursePenalties =
    [
        new(1, "You used a control while the examiner was speaking.", "안내 음성이 나오는 동안 조작했습니다."),
        new(2, "You used the wrong control during the check.", "점검 중에 다른 장치를 조작했습니다."),
        new(3, "Time ran out for this step.", "제한 시간 안에 조작하지 못했습니다."),
        new(4, "You missed the sudden stop.", "돌발 상황에서 제때 정지하지 못했습니다."),
        new(5, "You crossed the stop line on red.", "빨간 신호에 정지선을 넘었습니다."),
        new(6, "You drove into a section out of order.", "코스 순서를 지키지 않았습니다."),
        new(7, "You turned left without the left signal.", "좌측 방향지시등 없이 좌회전했습니다."),
        new(8, "You went on before finishing the section.", "구간을 마치지 않고 다음 구간으로 갔습니다."),
        new(9, "You left the parking area before parking.", "주차하지 않고 주차 구역을 빠져나왔습니다."),
        new(10, "You left the slope without stopping for 3 seconds.", "경사로에서 3초 동안 정지하지 않았습니다."),
        new(11, "The car rolled on the slope start.", "경사로 출발 중 차가 밀렸습니다."),
        new(12, "You stood on the slope too long.", "경사로에서 너무 오래 서 있었습니다."),
        new(13, "You did not reach 20 km/h in the speed section.", "가속 구간에서 20km/h에 이르지 못했습니다."),
        new(14, "You drove over a line.", "차선을 밟았습니다."),
        new(15, "You took more than 30 seconds to leave the slope.", "경사로 출발에 30초를 넘겼습니다."),
        new(16, "You drove faster than 20 km/h.", "20km/h를 넘었습니다."),
        new(17, "The engine went off after pulling away.", "출발한 뒤 시동이 꺼졌습니다."),
        new(18, "You stood on the level crossing for 20 seconds.", "건널목에서 20초 넘게 서 있었습니다."),
        new(19, "You drove over the parking line.", "주차선을 밟았습니다."),
        new(20, "You did not park within 120 seconds.", "120초 안에 주차하지 못했습니다."),
        new(21, "You hit the kerb.", "연석에 부딪혔습니다."),
        new(22, "You stood parked without the parking brake.", "주차 브레이크 없이 주차했습니다."),
        new(29, "You did not use the turn signal.", "방향지시등을 켜지 않았습니다."),
        new(39, "You pulled away without the left signal.", "좌측 방향지시등 없이 출발했습니다."),
        new(40, "The left signal was still on after pulling away.", "출발한 뒤 좌측 방향지시등을 끄지 않았습니다."),
        new(41, "You crossed the end line without the right signal.", "우측 방향지시등 없이 종료선을 지났습니다."),
        new(45, "PASS", "합격"),
        new(46, "FAIL", "불합격"),
        new(47, "The engine start or the departure failed three times.", "시동이나 출발에 세 번 실패했습니다."),
        new(48, "You hit another car.", "다른 차와 부딪혔습니다."),
        new(49, "You drove at the car ahead without braking.", "앞차에 제동 없이 가까이 다가갔습니다."),
        new(50, "You parked outside the parking bay.", "주차 구역 밖에 주차했습니다."),
        new(51, "You are over the time limit.", "시험 시간을 넘겼습니다."),
        new(52, "You left the car during the test.", "시험 중에 차에서 내렸습니다."),
        new(77, "Parked in the box with the parking brake on.", "주차 브레이크를 채우고 주차를 마쳤습니다."),
        new(118, "Well done: you passed the test.", "축하합니다. 시험에 합격했습니다."),
        new(119, "Not this time: try again.", "아쉽게도 불합격입니다. 다시 도전하세요."),
    ];

    /// <summary>The guide lines both exam scenes share: key, zone messages, stage guides, shift hints, the road test's steps.</summary>
    public static readonly ExamText[] Guides =
    [
        new(60, "Hold the brake pedal, then turn the key.", "브레이크를 밟은 채 시동을 거세요."),
        new(61, "You are in the end zone of the test.", "시험 종료 구역에 들어왔습니다."),
        new(62, "School zone: 30 km/h or less.", "어린이 보호구역입니다. 30km/h 이하로 달리세요."),
        new(63, "Crossing ahead: watch the lights.", "교차로입니다. 신호를 확인하세요."),
        new(64, "Too fast: slow down below 60 km/h.", "너무 빠릅니다. 60km/h 아래로 줄이세요."),
        new(65, "You have left the school zone.", "어린이 보호구역을 벗어났습니다."),
        new(66, "Drive on along the course.", "코스를 따라 주행하세요."),
        new(67, "Slope ahead: stop on it, then pull away without rolling back.", "경사로입니다. 멈춘 뒤 밀리지 않게 출발하세요."),
        new(68, "T-parking ahead: reverse into the box.", "T자 코스입니다. 후진으로 주차하세요."),
        new(69, "Hold the brake and move the gear lever to D.", "브레이크를 밟고 기어를 D로 옮기세요."),
        new(70, "Press the clutch and the brake to change gear.", "클러치와 브레이크를 밟고 기어를 바꾸세요."),
        new(71, "Fasten the seat belt, then turn the key.", "안전벨트를 매고 시동을 거세요."),
        new(72, "Release the parking brake.", "주차 브레이크를 푸세요."),
        new(73, "Press the clutch and put the stick into first gear.", "클러치를 밟고 1단에 넣으세요."),
        new(74, "Switch on the left signal and pull away.", "좌측 방향지시등을 켜고 출발하세요."),
        new(75, "Switch on the right signal to park.", "우측 방향지시등을 켜고 주차하세요."),
        new(76, "Park in the bay: lever to P, then the parking brake.", "주차 구역에 세우고 기어 P, 주차 브레이크를 채우세요."),
        new(78, "Park in the bay: first gear, then the parking brake.", "주차 구역에 세우고 1단, 주차 브레이크를 채우세요."),
        new(79, "The test is over: here is the result.", "시험이 끝났습니다. 결과를 알려 드립니다."),
        new(80, "Wrong bay: park in the marked bay.", "주차 구역이 아닙니다. 표시된 구역에 주차하세요."),
    ];

    /// <summary>The course test's own guide lines (86 and 87 each serve two steps).</summary>
    public static readonly ExamText[] CourseGuides =
    [
        new(81, "Time is up: 3 points off every 5 seconds.", "시험 시간이 지났습니다. 5초마다 3점씩 감점됩니다."),
        new(82, "Keep to 20 km/h or less.", "20km/h 이하로 달리세요."),
        new(83, "Listen to the examiner.", "안내 음성을 들으세요."),
        new(84, "Hold the brake and start the engine within 5 seconds.", "브레이크를 밟고 5초 안에 시동을 거세요."),
        new(85, "The engine was not started.", "시동을 걸지 못했습니다."),
        new(86, "Gear check: lever to D, then back to P, as told.", "기어 점검: 안내에 따라 D로, 다시 P로 옮기세요."),
        new(87, "Gear check failed: move the lever only as told.", "기어 점검 실패: 안내대로만 조작하세요."),
        new(88, "Move the lever to D.", "기어를 D로 옮기세요."),
        new(89, "Press the clutch and put the stick into reverse.", "클러치를 밟고 후진 기어를 넣으세요."),
        new(90, "Now move the lever back to P.", "이제 기어를 P로 옮기세요."),
        new(91, "Now put the stick back to neutral.", "이제 기어를 중립으로 옮기세요."),
        new(92, "Switch on the low beam.", "하향등을 켜세요."),
        new(93, "Switch on the high beam.", "상향등을 켜세요."),
        new(94, "Light check failed.", "등화 점검에 실패했습니다."),
        new(95, "The high beam was not switched on.", "상향등을 켜지 못했습니다."),
        new(96, "Back to the low beam.", "다시 하향등으로 바꾸세요."),
        new(97, "The lights were not switched as told.", "등화를 안내대로 조작하지 못했습니다."),
        new(98, "Switch the lights off.", "등화를 끄세요."),
        new(99, "Switch on the turn signal you hear.", "안내에 따라 방향지시등을 켜세요."),
        new(101, "Turn signal check failed.", "방향지시등 점검에 실패했습니다."),
        new(102, "Switch the turn signal off.", "방향지시등을 끄세요."),
        new(103, "Switch the wipers on.", "와이퍼를 켜세요."),
        new(104, "Switch the wipers off.", "와이퍼를 끄세요."),
        new(105, "Wiper check failed.", "와이퍼 점검에 실패했습니다."),
        new(106, "Release the parking brake, lever to D, and pull away.", "주차 브레이크를 풀고 기어를 D에 넣어 출발하세요."),
        new(107, "Release the parking brake, first gear, and pull away.", "주차 브레이크를 풀고 1단에 넣어 출발하세요."),
        new(108, "You could not pull away.", "출발하지 못했습니다."),
        new(109, "Switch on the left signal and drive off.", "좌측 방향지시등을 켜고 출발하세요."),
        new(110, "Sudden stop! Brake now.", "돌발 상황! 즉시 정지하세요."),
        new(111, "Wait for the instruction before pulling away.", "안내가 끝난 뒤에 출발하세요."),
        new(112, "The engine is off: start it again.", "시동이 꺼졌습니다. 다시 시동을 거세요."),
        new(113, "You did not stop in time.", "제때 정지하지 못했습니다."),
        new(114, "Switch on the hazard lights.", "비상등을 켜세요."),
        new(115, "The hazard lights were not on in time.", "비상등을 제때 켜지 못했습니다."),
        new(116, "Switch the hazard lights off and drive on.", "비상등을 끄고 출발하세요."),
        new(117, "End box: signal right and cross the end line.", "종료 구역입니다. 우측 방향지시등을 켜고 종료선을 지나세요."),
        new(121, "OK: go.", "출발하세요."),
        new(122, "Parked straight: apply the parking brake.", "바르게 주차했습니다. 주차 브레이크를 채우세요."),
        new(123, "Not straight in the box: straighten up.", "주차 구역에 바르게 들어가지 않았습니다."),
        new(124, "Stop on the slope with the brake for 3 seconds.", "경사로에서 브레이크를 밟고 3초 동안 정지하세요."),
        new(125, "Switch the left signal off.", "좌측 방향지시등을 꺼주세요."),
    ];

    /// <summary>The fuel warnings of the car outside the course test.</summary>
    public static readonly ExamText[] Fuel =
    [
        new(120, "Low fuel. Find a gas station.", "연료가 부족합니다. 주유소를 찾으세요."),
        new(121, "Low battery. Find a charging station.", "배터리가 부족합니다. 충전소를 찾으세요."),
    ];

    /// <summary>The road-test codes' panel texts (code 5 shows entry 2).</summary>
    public static readonly ExamText[] RoadPenalties =
    [
        new(1, "You drove into the crossing against the lights.", "신호를 어기고 교차로에 들어갔습니다."),
        new(2, "You left the crossing by the wrong lane.", "교차로에서 잘못된 차로로 나갔습니다."),
        new(12, "You drove onto the crosswalk while people may cross.", "보행 신호에 횡단보도를 침범했습니다."),
        new(14, "You drove over the hatched median.", "빗금 구역을 침범했습니다."),
        new(15, "You crossed the centre line.", "중앙선을 침범했습니다."),
        new(16, "You drove onto the pavement.", "보도를 침범했습니다."),
        new(17, "You lingered in a no-stopping zone.", "정차 금지 구역에 머물렀습니다."),
        new(18, "You drove dangerously.", "위험하게 운전했습니다."),
        new(19, "You did not give way.", "양보하지 않았습니다."),
        new(20, "You drove into the bus stop.", "버스 정류장 구역을 침범했습니다."),
        new(21, "You followed too closely.", "안전거리를 지키지 않았습니다."),
        new(22, "Wait at the stop line in N with the brake held.", "정지선에서는 N에 두고 브레이크를 밟아 기다리세요."),
        new(23, "You did not move off on green.", "녹색 신호에 출발하지 않았습니다."),
        new(24, "You turned faster than 30 km/h.", "30km/h를 넘는 속도로 회전했습니다."),
        new(25, "You turned left into the wrong lane.", "좌회전한 뒤 잘못된 차로로 들어갔습니다."),
        new(26, "You turned right into the wrong lane.", "우회전한 뒤 잘못된 차로로 들어갔습니다."),
        new(28, "You drove faster than 70 km/h.", "70km/h를 넘었습니다."),
        new(29, "You used the wrong turn signal.", "방향지시등을 잘못 켰습니다."),
        new(30, "You moved left without the left signal.", "좌측 방향지시등 없이 왼쪽으로 차로를 바꿨습니다."),
        new(31, "You entered the left-turn lane without the left signal.", "좌측 방향지시등 없이 좌회전 차로에 들어갔습니다."),
        new(32, "You moved right without the right signal.", "우측 방향지시등 없이 오른쪽으로 차로를 바꿨습니다."),
        new(33, "You signalled too briefly before changing lanes.", "방향지시등을 너무 짧게 켜고 차로를 바꿨습니다."),
        new(34, "The turn signal stayed on after the lane change.", "차로를 바꾼 뒤 방향지시등을 끄지 않았습니다."),
        new(35, "You crossed two lanes at once.", "한 번에 두 차로를 건넜습니다."),
        new(36, "You left the route.", "경로를 이탈했습니다."),
        new(37, "You sped in the school zone.", "어린이 보호구역에서 속도를 넘었습니다."),
        new(38, "You caused an accident.", "사고를 냈습니다."),
        new(39, "You pulled away without the left signal.", "좌측 방향지시등 없이 출발했습니다."),
        new(40, "The left signal was still on after pulling away.", "출발한 뒤 좌측 방향지시등을 끄지 않았습니다."),
        new(41, "You did not keep to your lane.", "차로를 지키지 못했습니다."),
        new(42, "You ignored the examiner's instruction.", "시험관의 지시를 따르지 않았습니다."),
        new(43, "Your steering was unsteady.", "핸들 조작이 불안정했습니다."),
        new(44, "You braked hard.", "급제동했습니다."),
        new(45, "PASS", "합격"),
        new(46, "FAIL", "불합격"),
        new(47, "You drove on against the lights.", "신호를 위반했습니다."),
    ];
}
