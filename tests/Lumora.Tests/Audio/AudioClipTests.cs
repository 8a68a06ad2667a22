/*
 * Checks that AudioClip.FromBytes gives WAV and MP3 bytes the right length and loudness, and
 * refuses bytes it cannot play. Waves builds the WAV files in memory, the MP3 comes from the demo
 * content, and Waves.Heard yields the samples to measure.
 */
using Lumora.Classroom.Content;

namespace Lumora.Tests.Audio;

public class AudioClipTests
{
    /// <summary>
    /// The slice stops at 30 bytes, before a plain WAV header's 44 are complete; the file made from
    /// an empty array has a header but no samples.
    /// </summary>
    public static TheoryData<byte[]> Unplayable =>
    [
        [],
        "<html><body>Not found</body></html>"u8.ToArray(),
        Waves.File([]),
        Waves.File(new byte[100])[..30],
        Waves.File(new byte[100], encoding: 2),
        Waves.File(new byte[100], channels: 0),
        Waves.File(new byte[100], rate: 0),
        Waves.Repeat([0xFF], 1000),
    ];

    /// <summary>
    /// Each frame stands for -0.25: in 8 bits 0x60 is (96 - 128) / 128, and the stereo pair
    /// averages -0.5 and 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 8, new byte[] { 0x60 })]
    [InlineData(1, 2, 16, new byte[] { 0x00, 0xC0, 0x00, 0x00 })]
    [InlineData(1, 1, 24, new byte[] { 0x00, 0x00, 0xE0 })]
    [InlineData(3, 1, 32, new byte[] { 0x00, 0x00, 0x80, 0xBE })]
    public void EveryKindOfWavGivesTheSameSound(short encoding, short channels, short bits, byte[] frame)
    {
        var clip = AudioClip.FromBytes(Waves.File(Waves.Repeat(frame, 2000), encoding, channels, bits, rate: 8000));

        // 2000 frames at 8000 a second last 0.25 s.
        Assert.Equal(0.25f, clip.Length);
        Assert.Equal(-0.25, Waves.Heard(clip)[5000], 0.001);
    }

    [Fact]
    public void AnMp3HasTheLengthAndLoudnessThatAnotherDecoderFinds()
    {
        var clip = AudioClip.FromBytes(DemoContent.Shared.Clip("read-aloud/tune-1.mp3")!);

        Assert.Equal(2.94, clip.Length, 0.1);
        Assert.Equal(-16.1, Waves.Decibels(Waves.Heard(clip)), 0.5);
    }

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void BytesThatAreNoSoundFailByName(byte[] bytes) =>
        Assert.Contains("question-7", Assert.Throws<InvalidDataException>(() => AudioClip.FromBytes(bytes, "question-7")).Message);
}
