using System.Numerics;
using Game.Config;
using Game.Settings;
using Game.Touch;
using Platform.Graphics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Scenes;

/// <summary>The main camera on its free-look rig behind the player, and the touch area that turns it.</summary>
public static class GameCamera
{
    public sealed record Parts(Camera Camera, FreeLookRig Rig, Cinetouch Cinetouch, TouchField TouchField);

    public static Parts Build(Scene scene, Transform follow)
    {
        var (camera, rig) = AddRig(scene, follow);
        var go = camera.GameObject;
        var touchField = BuildTouchArea(scene);
        var cinetouch = go.AddComponent<Cinetouch>();
        cinetouch.cineCam = rig;
        cinetouch.touchField = touchField;

        // Per pixel dragged: a quarter of a degree across, a 250-pixel drag from the lowest orbit to the highest.
        cinetouch.multiplicadorSensitivity = 1f;
        cinetouch.sensitivityX = 0.25f;
        cinetouch.sensitivityY = 0.004f;
        go.AddComponent<CameraPreferences>().camera = camera;
        go.AddComponent<CameraKeys>().cinetouch = cinetouch;
        return new Parts(camera, rig, cinetouch, touchField);
    }

    /// <summary>The camera under the island's sky on its rig behind <paramref name="follow"/>, placed where the rig
    /// puts it; nothing turns it yet.</summary>
    internal static (Camera Camera, FreeLookRig Rig) AddRig(Scene scene, Transform follow)
    {
        var go = scene.CreateObject("Main Camera");
        go.Tag = Camera.MainCameraTag;
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClip = 400f;
        camera.Sky = Game.Art.IslandLooks.Island.Sky;
        var lookAt = follow.GameObject.CreateChild("CameraLookAt", new Vector3(0, 1.3f, 0));
        var rig = go.AddComponent<FreeLookRig>();
        rig.Follow = follow;
        rig.LookAt = lookAt.Transform;
        rig.TopRig = new RigOrbit(11f, 7f);
        rig.MiddleRig = new RigOrbit(6f, 10f);
        rig.BottomRig = new RigOrbit(2f, 8f);
        rig.XAxisSpeed = 140f;
        rig.YAxisSpeed = 1.2f;
        rig.YAxisValue = 0.55f;
        go.Transform.Position = rig.PositionAround(follow.Position);
        return (camera, rig);
    }

    /// <summary>The right half of the window, invisible, tagged so the touch field measures drags over it. It sits
    /// under every other canvas, so buttons above it keep their clicks.</summary>
    private static TouchField BuildTouchArea(Scene scene)
    {
        var canvas = UiBuilder.Canvas(scene, "CameraTouchCanvas", sortOrder: -100);
        var area = UiBuilder.Panel(canvas.GameObject, "CameraArea", Color.Clear);
        area.GameObject.Tag = Tags.Camera;
        var layout = area.Layout();
        layout.AnchorMin = new Vector2(1, 0);
        layout.AnchorMax = new Vector2(1, 1);
        layout.Pivot = new Vector2(1, 0.5f);
        layout.AnchoredPosition = Vector2.Zero;
        layout.SizeDelta = new Vector2(UiCanvas.ReferenceWidth / 2f, 0);
        var field = area.GameObject.AddComponent<TouchField>();
        field.areaDeControleDaCamera = layout;
        return field;
    }
}
