/*
 * Answers each lookup of Deployment.From with one address, and checks that ForumPage is set for
 * http and https but otherwise null.
 */
namespace Tallowmere.Tests.Platform;

public sealed class DeploymentTests
{
    [Theory]
    [InlineData("https://example.org/park", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/env", false)]
    [InlineData("", false)]
    public void Only_web_addresses_become_links(string address, bool accepted) =>
        Assert.Equal(accepted, Deployment.From(_ => address).ForumPage is not null);
}
