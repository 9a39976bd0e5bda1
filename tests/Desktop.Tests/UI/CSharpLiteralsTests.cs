/*
 * Feeds small C# sources to CSharpLiterals.Read and compares the literals it returns, in order,
 * with the expected texts.
 */
using Lullabun.Tools.FontSubset;

namespace Lullabun.Desktop.Tests.UI;

/// <summary>The font subsets learn the texts written in code from its literals, and only from its literals.</summary>
public sealed class CSharpLiteralsTests
{
    [Theory]
    [InlineData("var s = \"★  ★\";", new[] { "★  ★" })]
    [InlineData("// \"ignored ✗\"\nvar a = 'é'; /* \"nor ✗\" */ var b = \"x\";", new[] { "é", "x" })]
    [InlineData("var s = \"a \\\"quoted\\\" \\u2605 \\U0001F430\";", new[] { "a \"quoted\" ★ 🐰" })]
    [InlineData("var s = @\"C:\\dir \"\"\"\" end\"; var t = $@\"{x}ü\";", new[] { "C:\\dir \"\" end", "{x}ü" })]
    [InlineData("var s = \"\"\"\n  raw \"quote\" 你\n  \"\"\";", new[] { "\n  raw \"quote\" 你\n  " })]
    [InlineData("var url = \"http://x\"; // and // \"not this\"", new[] { "http://x" })]
    public void LiteralsAreReadAndCommentsSkipped(string source, string[] expected)
    {
        Assert.Equal(expected, CSharpLiterals.Read(source));
    }
}
