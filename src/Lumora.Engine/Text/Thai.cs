namespace Lumora.Engine.Text;

/// <summary>What shaping and line breaking need to know about Thai characters.</summary>
internal static class Thai
{
    public const char SaraAm = 'ำ';

    /// <summary>Consonants, vowels and marks; not the digits.</summary>
    public static bool IsLetter(char c) => c is >= '\u0E01' and <= '\u0E4E';

    /// <summary>The vowels written before their consonant.</summary>
    public static bool Leads(char c) => c is >= 'เ' and <= 'ไ';

    /// <summary>The vowels and signs that never start a line.</summary>
    public static bool Follows(char c) => c is 'ะ' or 'า' or SaraAm or 'ๆ' or 'ฯ';
}
