using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.World;

/// <summary>Moves the side-on camera after the hero (to the right only) and tells where the screen edges are.</summary>
public sealed class CameraManager : Singleton<CameraManager>
{
    public Camera? cameraMain;
    public float screenWidthHalf = 10f;
    public float screenHeightHalf = 5f;
    public float xVelocity, yVelocity, zVelocity, followSpeed;
    public Vector3 targetPos;
    public Vector3 initCamPos;
    public Vector3 cameraPos;

    public float GetScreenWorldLeftX() => (cameraMain?.Transform.Position.X ?? 0f) - screenWidthHalf + 0.5f;
    public float GetScreenWorldRightX() => (cameraMain?.Transform.Position.X ?? 0f) + screenWidthHalf - 0.5f;
    public Vector3 CamerUIToWorldPos(Vector2 posUI) => Vector3.Zero;
    public void ResetCamera() { }
}
