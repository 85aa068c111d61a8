using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;

namespace UIFW;

/// <summary>Loads forms by name and shows and hides them; gives the battle widgets their places on the canvas.</summary>
public sealed class UIManager : Singleton<UIManager>
{
    public Transform? _TraCanvasTransfrom;
    public Transform? _TraNormal, _TraFixed, _TraPopUp, _TraUIScripts, _TraBloodRoot, _TraFloatRoot, _TraCombo;
    public Canvas? canvas;
    public float CanvasWidth;
    public float CanvasHeight;

    public void ShowUIForms(string uiFormName) { }
    public void CloseUIForms(string uiFormName) { }
    public void AddDamageFloat(Transform trans, Vector3 pos) { }
    public void AddBlood(Transform trans, Vector3 pos) { }
    public void ShowCombo(int num) { }
}
