/*
 * Checks how an engine creates, stores and orders its services. Service returns the instance of a
 * type, making and attaching it on the first request, while AddService attaches one made by the
 * caller and refuses a second of the same type. Two small services record their calls: Leaning
 * fetches Journal while being attached and later writes to Journal's list, so that list shows the
 * order in which they ran.
 */
using Platform.Runtime;

namespace Platform.Tests.Runtime;

public sealed class EngineServiceTests
{
    private readonly Engine _engine = new(seed: 1);

    [Fact]
    public void AServiceIsMadeOnceAndReachedAgain()
    {
        var first = _engine.Service<Journal>();

        Assert.Same(first, _engine.Service<Journal>());
        Assert.Equal(1, first.AttachedCount);
    }

    [Fact]
    public void AServiceAddedBeforehandIsTheOneReached()
    {
        var added = _engine.AddService(new Journal());

        Assert.Same(added, _engine.Service<Journal>());
        Assert.Equal(1, added.AttachedCount);
    }

    [Fact]
    public void ASecondServiceOfOneTypeIsRefused()
    {
        _engine.Service<Journal>();

        Assert.Throws<InvalidOperationException>(() => _engine.AddService(new Journal()));
    }

    // The interface reads the pointers the input system polled in the same frame: a service reached from another's
    // Attached must take its frame stages first, even when the other was reached first.
    [Fact]
    public void AServiceReachedInAttachedRunsBeforeIt()
    {
        // Only Leaning is requested here; its Attached brings in Journal, which must still come
        // first in the frame.
        _engine.Service<Leaning>();
        _engine.Frame(1 / 60f);

        Assert.Equal(["journal", "leaning"], _engine.Service<Journal>().Stages);
    }

    private sealed class Journal : IEngineService
    {
        public int AttachedCount { get; private set; }

        public List<string> Stages { get; } = new();

        void IEngineService.Attached(Engine engine) => AttachedCount++;

        void IEngineService.BeforeFrame(Engine engine) => Stages.Add("journal");
    }

    private sealed class Leaning : IEngineService
    {
        /// <summary>
        /// Filled in by Attached, which the engine calls before the first BeforeFrame.
        /// </summary>
        private Journal _journal = null!;

        void IEngineService.Attached(Engine engine) => _journal = engine.Service<Journal>();

        void IEngineService.BeforeFrame(Engine engine) => _journal.Stages.Add("leaning");
    }
}
