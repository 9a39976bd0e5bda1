namespace Lullabun.Desktop.Tests.Support;

/// <summary>One Xvfb display shared by the tests of a class.</summary>
public sealed class XvfbDisplayFixture : IDisposable
{
    public XvfbDisplay display { get; } = new();

    public void Dispose() => display.Dispose();
}
