using System.Collections;
using System.Numerics;
using Platform.Logging;
using Platform.Physics;
using Platform.Scenes;

namespace Game.Modules;

/// <summary>The random spot a module starts a match on: inside the map circle, on the ground and clear of anything
/// it must not touch.</summary>
public sealed partial class CollectiblesController
{
    /// <summary>Radius of the probe around a candidate spot.</summary>
    public const float SpotProbeRadius = 1f;

    /// <summary>After this many rejected candidates the log says so once; the search goes on.</summary>
    public const int TriesBeforeWarning = 1000;

    private readonly List<Collider> _spotHits = new();

    /// <summary>With <paramref name="sortear"/> false the module keeps its scene position; otherwise it moves to the
    /// first candidate that passes, trying one more candidate per frame.</summary>
    public void SortearNovaPosicao(LayerMask layerIgnorar, LayerMask layerChao, Transform centroMapa, float raioMapa, bool sortear)
    {
        if (sortear)
        {
            StartRoutine(SortearNovaPosCoroutine(layerIgnorar, layerChao, centroMapa, raioMapa));
        }
    }

    private IEnumerator SortearNovaPosCoroutine(LayerMask layerIgnorar, LayerMask layerChao, Transform centroMapa, float raioMapa)
    {
        var p = AleatorizarPosicao(centroMapa, raioMapa);
        bool free = IsFreeSpot(p, layerIgnorar, layerChao);
        int rejected = 0;
        while (!free)
        {
            if (++rejected == TriesBeforeWarning)
            {
                Log.Debug(
                    $"{GetId()}: nenhuma posição livre em {TriesBeforeWarning} tentativas; continua tentando");
            }

            p = AleatorizarPosicao(centroMapa, raioMapa);
            free = IsFreeSpot(p, layerIgnorar, layerChao);
            yield return null;
        }

        Transform.Position = p;
    }

    private bool IsFreeSpot(Vector3 p, LayerMask layerIgnorar, LayerMask layerChao)
    {
        var physics = Engine.Service<PhysicsWorld>();
        int blocked = physics.OverlapSphere(p, SpotProbeRadius, layerIgnorar, _spotHits);
        int ground = physics.OverlapSphere(p, SpotProbeRadius, layerChao, _spotHits);
        return blocked == 0 && ground > 0;
    }

    /// <summary>A point of the disc around the centre, at height 0, drawn through the unit ball as the death drop
    /// does (so points gather toward the middle).</summary>
    private Vector3 AleatorizarPosicao(Transform centroMapa, float raioMapa)
    {
        var u = Random.InsideUnitSphere();
        var centre = centroMapa.Position;
        return new Vector3(centre.X + u.X * raioMapa, 0f, centre.Z + u.Z * raioMapa);
    }
}
