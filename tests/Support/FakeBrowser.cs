using Kessa.Engine;
using Kessa.Engine.Input;

namespace Kessa.Tests.Support;

/// <summary>Notes the addresses that a world opens.</summary>
internal sealed class FakeBrowser : ILinkOpener
{
    public FakeBrowser(World world) => world.Input.Links = this;

    public List<string> Opened { get; } = [];

    public void Open(string url) => Opened.Add(url);
}
