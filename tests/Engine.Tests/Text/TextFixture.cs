using Engine.Core;
using Engine.Text;
using TestSupport;

namespace Engine.Tests.Text;

/// <summary>A headless host with the bundled font loaded, shared by the text tests of one class.</summary>
public sealed class TextFixture : IDisposable
{
    public TextFixture()
    {
        Test = new TestHost();
        Font = Test.Host.Resources.Load<Font>("Fonts/Sans") ?? throw new InvalidOperationException("Fonts/Sans does not load.");
    }

    public TestHost Test { get; }

    public EngineHost Host => Test.Host;

    public Font Font { get; }

    public void Dispose()
    {
        Font.Dispose();
        Test.Dispose();
    }
}
