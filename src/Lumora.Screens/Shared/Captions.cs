namespace Lumora.Screens;

/// <summary>What the screens say. These are the words that many share; each area adds its own in a file of its own.</summary>
public static partial class Captions
{
    public const string Ok = "ตกลง";
    public const string Cancel = "ยกเลิก";
    public const string Close = "ปิด";
    public const string Back = "ย้อนกลับ";
    public const string Next = "ต่อไป";
    public const string Retry = "ลองอีกครั้ง";
    public const string Later = "ไว้ทีหลัง";
    public const string Send = "ส่ง";
    public const string Buy = "ซื้อ";
    public const string Play = "เล่นเลย";
    public const string Loading = "กำลังโหลด...";
    public const string TapToGoOn = "แตะเพื่อไปต่อ";
}
