namespace Engine.Tests.Text;

/// <summary>One sentence per language the game ships, with the marks and characters that are easy to get wrong.</summary>
internal static class SampleSentences
{
    public static readonly (string Language, string Text)[] All =
    [
        ("English", "The quick brown fox jumps over the lazy dog. 0123456789"),
        ("French", "Ça te va à ravir ! Choisis ta robe préférée, des œillets et des nœuds."),
        ("Russian", "Выбери любимое платье и получи 100 монет! Ёлка, щётка, съел."),
        ("Thai", "เลือกชุดที่ชอบ แล้วรับเหรียญฟรี! น้ำใจ ปู่ ญี่ปุ่น ฐาน"),
        ("Vietnamese", "Chọn bộ váy em thích và nhận xu miễn phí! Tiếng Việt: ằ ẳ ẵ ặ ế ề ể ễ ệ ở ữ."),
        ("Chinese", "选择你喜欢的裙子，领取免费金币！"),
        ("ChineseTraditional", "選擇你喜歡的裙子，領取免費金幣！"),
        ("Japanese", "好きなドレスを選んで、コインをもらおう！"),
        ("Korean", "좋아하는 드레스를 골라 코인을 받으세요!"),
    ];
}
