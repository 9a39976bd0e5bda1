using Lullabun.Engine.Desktop;

namespace Lullabun.Desktop.Tests.Platform;

/// <summary>The C heap settings that keep software GL from refaulting its memory every frame.</summary>
public sealed class NativeHeapTests
{
    [Fact]
    public void TheCLibraryAcceptsEverySetting()
    {
        if (!OperatingSystem.IsLinux()) return;

        // False when the C library or its mallopt could not be reached, or it refused a setting.
        Assert.True(NativeHeap.Tune());
    }
}
