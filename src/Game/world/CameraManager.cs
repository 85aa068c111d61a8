using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Heroes;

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

    private int measuredWidth, measuredHeight;

    public float GetScreenWorldLeftX() => CameraX - screenWidthHalf + 0.5f;
    public float GetScreenWorldRightX() => CameraX + screenWidthHalf - 0.5f;

    private float CameraX => cameraMain.IsAlive() ? cameraMain!.Transform.Position.X : 0f;

    /// <summary>A touch position (pixels, origin at the bottom left, y up) on the street, at z = 0.</summary>
    public Vector3 CamerUIToWorldPos(Vector2 posUI)
    {
        var x = CameraX - screenWidthHalf + posUI.X / Screen.Width * 2f * screenWidthHalf;
        var y = screenHeightHalf * (posUI.Y / Screen.Height) * 2f - screenHeightHalf;
        return new Vector3(x, y, 0f);
    }

    public void ResetCamera()
    {
        if (cameraMain.IsAlive()) cameraMain!.Transform.Position = initCamPos;
        targetPos = initCamPos;
        cameraPos = initCamPos;
    }

    protected override void Awake()
    {
        base.Awake();
        if (Instance != this) return;
        if (!cameraMain.IsAlive()) cameraMain = Camera.Main;
    }

    protected override void Start()
    {
        if (!cameraMain.IsAlive()) cameraMain = Camera.Main;
        if (!cameraMain.IsAlive()) return;
        initCamPos = targetPos = cameraPos = cameraMain!.Transform.Position;
        MeasureScreen();
    }

    /// <summary>
    /// The world corner of the view as it is with the camera at its start position, so the values stay half
    /// extents wherever the camera has walked since.
    /// </summary>
    private void MeasureScreen()
    {
        var cam = cameraMain!;
        var corner = cam.ViewportToWorldPoint(new Vector2(1f, 1f)) - cam.Transform.Position + initCamPos;
        screenWidthHalf = corner.X;
        screenHeightHalf = corner.Y;
        measuredWidth = Screen.Width;
        measuredHeight = Screen.Height;
    }

    protected override void LateUpdate()
    {
        if (!cameraMain.IsAlive()) return;
        // A resized window shows more or less of the street; the edges every spawn relies on follow it.
        if (Screen.Width != measuredWidth || Screen.Height != measuredHeight) MeasureScreen();

        var hero = PlayerManager.Instance?.controller;
        if (EngineObject.IsNone(hero)) return;
        if (hero!.IsUseSkill && hero.PHeroFSM.IsAlive() && hero.PHeroFSM!.IsCurrentState<PHeroFlyHitState>()) return;

        var camTransform = cameraMain!.Transform;
        cameraPos = camTransform.Position;
        var heroPos = hero.Transform.Position;
        if (heroPos.X > cameraPos.X) targetPos = heroPos;
        var t = MathF.Min(1f, 5f * Time.DeltaTime);
        camTransform.Position = new Vector3(cameraPos.X + (targetPos.X - cameraPos.X) * t, cameraPos.Y, cameraPos.Z);
    }
}
