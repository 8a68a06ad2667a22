/*
 * Feeds texts with comments, loose syntax, missing ends and trailing content to both
 * JsonText.Parse and JsonText.Check and requires the same verdict from the two.
 */
using Lumora.Services;
using Newtonsoft.Json;

namespace Lumora.Tests.Services;

public class JsonTextTests
{
    [Theory]
    [InlineData("{\"a\":[1,{\"b\":null} /* a comment */]}")]
    [InlineData("/* a comment */ 7")]
    [InlineData("7 /* and a comment */")]
    [InlineData("{'a':1,}")]
    [InlineData("")]
    [InlineData("/* only a comment */")]
    [InlineData("{")]
    [InlineData("{\"torn\":")]
    [InlineData("{\"a\":1")]
    [InlineData("[1,[2]")]
    [InlineData("{} {}")]
    [InlineData("{}x")]
    public void TheCheckRefusesWhatTheParserRefuses(string text)
    {
        var parsed = Record.Exception(() => JsonText.Parse(text));
        var checkedOnly = Record.Exception(() => JsonText.Check(new StringReader(text)));

        // Only agreement is tested, so a row does not tell whether its text is accepted.
        Assert.Equal(parsed is null, checkedOnly is null);
        Assert.True(checkedOnly is null or JsonException);
    }
}
