using Code.Infrastructure.RemoteConfig;
using Engine.Core;

namespace Code.Infrastructure.Tests.RemoteConfig;

public sealed class RemoteConfigSourceTests : IDisposable
{
    private readonly LogLines log = new();

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(RemoteConfigSource.EnvironmentVariable, null);
        log.Dispose();
    }

    [Theory]
    [InlineData("https://config.example.org/bleakmoor.json", "https://config.example.org/bleakmoor.json")]
    [InlineData("http://127.0.0.1:8080/tuning", "http://127.0.0.1:8080/tuning")]
    [InlineData("http://localhost/tuning", "http://localhost/tuning")]
    [InlineData("http://[::1]:9000/tuning", "http://[::1]:9000/tuning")]
    [InlineData("https://user:secret@config.example.org/t.json?token=abc", "https://config.example.org/t.json")]
    public void AnAcceptedAddress_IsTheSource_AndIsLoggedWithoutItsQueryOrUser(string value, string shown)
    {
        var source = RemoteConfigSource.Parse(value, "the settings");

        Assert.NotNull(source.Url);
        Assert.Null(source.FilePath);
        Assert.Equal(shown, source.ToString());
    }

    [Theory]
    [InlineData("http://192.0.2.10/tuning")]
    [InlineData("http://config.example.org/tuning")]
    [InlineData("ftp://config.example.org/tuning")]
    [InlineData("javascript://alert(1)")]
    public void AnyOtherAddress_IsRefusedWithAWarning(string value)
    {
        var source = RemoteConfigSource.Parse(value, "the settings");

        Assert.False(source.IsSet);
        Assert.True(source.Refused);
        Assert.Single(log.Containing(LogLevel.Warning, "The remote configuration source from the settings is refused"));
    }

    [Fact]
    public void APath_IsAFile_AndBlankIsNone()
    {
        Assert.Equal(Path.GetFullPath("tuning.json"), RemoteConfigSource.Parse(" tuning.json ", "the settings").FilePath);
        Assert.Equal(Path.GetFullPath("/tmp/t.json"), RemoteConfigSource.Parse("file:///tmp/t.json", "the settings").FilePath);
        Assert.False(RemoteConfigSource.Parse("  ", "the settings").IsSet);
        Assert.False(RemoteConfigSource.Parse("  ", "the settings").Refused);
    }

    [Theory]
    [InlineData("https://a.example.org/x", null, "https://a.example.org/x")]
    [InlineData("https://a.example.org/x", "https://b.example.org/y", "https://b.example.org/y")]
    [InlineData("", "https://b.example.org/y", "https://b.example.org/y")]
    [InlineData("https://a.example.org/x", " ", "https://a.example.org/x")]
    [InlineData("", null, "none")]
    public void TheEnvironmentVariable_WinsOverTheSettings_WhenItIsSet(string settings, string? environment, string expected)
    {
        Environment.SetEnvironmentVariable(RemoteConfigSource.EnvironmentVariable, environment);

        Assert.Equal(expected, RemoteConfigSource.Resolve(settings).ToString());
    }
}
