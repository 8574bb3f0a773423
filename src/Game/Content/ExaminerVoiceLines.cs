namespace DrivingExam.Game.Content;

/// <summary>One of the course examiner's spoken instructions: its clip, its sentence in both languages and its set length.</summary>
public readonly record struct ExaminerVoiceLine(string Clip, string English, string Korean, float Seconds);

/// <summary>
/// The course examiner's voice clips. Each is spoken by the speech service in the exam's language; until that is
/// rendered (or without a voice) a silent clip of the set length stands in, so the check keeps its pace.
/// </summary>
public static class ExaminerVoiceLines
{
    public static readonly ExaminerVoiceLine[] Lines =
    [
        new("engin10sec", "Start the engine now.", "지금 시동을 거세요.", 2f),
        new("geartest", "Gear check. Move the lever to D, then back to P.", "기어 점검입니다. 기어를 D로 옮긴 뒤 다시 P로 옮기세요.", 3.5f),
        new("geartest1jong", "Gear check. Put the stick into reverse, then back to neutral.", "기어 점검입니다. 후진 기어를 넣은 뒤 다시 중립으로 옮기세요.", 3.5f),
        new("junjolight", "Light check. Switch on the low beam.", "등화 점검입니다. 하향등을 켜세요.", 3f),
        new("sanglight", "Now the high beam.", "상향등을 켜세요.", 1.5f),
        new("halight", "Back to the low beam.", "다시 하향등을 켜세요.", 1.5f),
        new("arrowlightleft", "Switch on the left turn signal.", "좌측 방향지시등을 켜세요.", 2f),
        new("arrowlight", "Switch on the right turn signal.", "우측 방향지시등을 켜세요.", 2f),
        new("arrowlightoff", "Switch the turn signal off.", "방향지시등을 끄세요.", 1.5f),
        new("wiperson", "Wiper check. Switch the wipers on.", "와이퍼 점검입니다. 와이퍼를 켜세요.", 2.5f),
        new("wipersoff", "Switch the wipers off.", "와이퍼를 끄세요.", 1.5f),
        new("start1", "The check is over. Get ready to pull away.", "점검이 끝났습니다. 출발 준비를 하세요.", 2.5f),
        new("start2", "Release the parking brake, select drive and pull away within ten seconds.", "주차 브레이크를 풀고 기어를 넣어 10초 안에 출발하세요.", 3.5f),
        new("dolbal", "Sudden stop! Brake now!", "돌발! 정지하세요!", 1.2f),
        new("dolbalend", "Hazard lights off, then drive on.", "비상등을 끄고 출발하세요.", 2f),
    ];
}
