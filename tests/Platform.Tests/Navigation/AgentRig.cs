using System.Numerics;
using Platform.Navigation;
using Platform.Tests.Support;

namespace Platform.Tests.Navigation;

/// <summary>One agent on a grid in a headless engine, stepped in 1/60 s frames.</summary>
internal sealed class AgentRig : IDisposable
{
    public AgentRig(NavGrid grid, Vector3 start, float speed = 4f)
    {
        Grid = grid;
        Test = new TestEngine(scene =>
        {
            var go = scene.CreateObject("walker");
            go.Transform.Position = start;
            Agent = go.AddComponent<NavAgent>();
            Agent.Speed = speed;
        });
        Test.Engine.Service<NavigationService>().SetGrid(grid);
        Test.Load(0);
    }

    public TestEngine Test { get; }

    public NavGrid Grid { get; }

    public NavAgent Agent { get; private set; } = null!;

    public Vector3 Position => Agent.Transform.Position;

    /// <summary>Steps frames until <paramref name="done"/> or the time runs out; fails if the agent ever stands on a
    /// blocked cell. Returns the seconds it took.</summary>
    public float StepUntil(Func<bool> done, float maxSeconds = 30f, Action? everyFrame = null)
    {
        int frames = 0;
        while (!done())
        {
            if (frames / 60f > maxSeconds)
            {
                Assert.Fail($"not done after {maxSeconds} s; agent at {Position}, remaining {Agent.RemainingDistance}");
            }

            everyFrame?.Invoke();
            Test.Step();
            frames++;
            Assert.True(Grid.IsWalkable(Position), $"agent on a blocked cell at {Position}");
        }

        return frames / 60f;
    }

    public float WalkToEnd(float maxSeconds = 30f) =>
        StepUntil(() => Agent.RemainingDistance <= Agent.StoppingDistance && Agent.Velocity == Vector3.Zero, maxSeconds);

    public void Dispose() => Test.Dispose();
}
