using System.Diagnostics;
using Vantorix.Engine.Devices;
using Vantorix.Engine.Diagnostics;

namespace Vantorix.Engine.Tests.Devices;

public class UrlOpenerTests
{
    [Theory]
    [InlineData("https://vantorix.example/store", true)]
    [InlineData("http://vantorix.example/a?b=c&d=e", true)]
    [InlineData("HTTPS://VANTORIX.EXAMPLE/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=x", false)]
    [InlineData("/relative/path", false)]
    [InlineData("https://", false)]
    [InlineData("https://a.example/\nrm -rf", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyWebAddresses_AreAccepted(string? text, bool valid) => Assert.Equal(valid, WebAddress.IsValid(text));

    [Fact]
    public void TheAddress_IsOneArgumentOfTheOpener_WithoutAShell()
    {
        Assert.True(WebAddress.TryParse("https://vantorix.example/a b;$(x)", out Uri address));

        ProcessStartInfo linux = SystemUrlOpener.StartInfoFor(address, windows: false, macOS: false);

        Assert.Equal("xdg-open", linux.FileName);
        Assert.False(linux.UseShellExecute);
        Assert.Equal(new[] { "https://vantorix.example/a%20b;$(x)" }, linux.ArgumentList);
        Assert.Equal("open", SystemUrlOpener.StartInfoFor(address, windows: false, macOS: true).FileName);
    }

    [Fact]
    public void ARejectedAddress_StartsNothing_AndIsLogged()
    {
        var log = new MemoryLog();
        var started = new List<ProcessStartInfo>();
        var opener = new SystemUrlOpener(log, info =>
        {
            started.Add(info);
            return true;
        });

        Assert.False(opener.Open("file:///etc/passwd"));
        Assert.True(opener.Open("https://vantorix.example/"));

        Assert.Single(started);
        Assert.Single(log.Lines);
    }
}
