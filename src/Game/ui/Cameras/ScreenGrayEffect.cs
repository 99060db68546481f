namespace Game.UI;

/// <summary>Takes the colour out of what the camera on its node sees: everywhere alike, or outside a circle.</summary>
public sealed class ScreenGrayEffect : Component, IImageFilter
{
    private ShaderMaterial? material;
    private ShaderMaterial? circleMaterial;
    private ShaderMaterial? currentMaterial;

    /// <summary>From 0, which changes nothing, to 1, which leaves no colour.</summary>
    public float blend { get; set => Stage.Change(ref field, value); }

    public bool supportEffects => material is not null && circleMaterial is not null;

    /// <summary>Makes the materials and starts with the circle. If the shaders cannot be had, it switches itself off.</summary>
    public void Init()
    {
        material ??= ShaderMaterial.Create("Hidden/Grayscale");
        circleMaterial ??= ShaderMaterial.Create("Hidden/CircleGrayscale");
        Enabled &= supportEffects;
        ResumeColor();
    }

    public void ChangeToGray()
    {
        Stage.Change(ref currentMaterial, material);
        Enabled = true;
    }

    public void ResumeColor() => Stage.Change(ref currentMaterial, circleMaterial);

    public ShaderMaterial? PrepareFilter()
    {
        currentMaterial?.SetFloat("_Blend", blend);
        return blend == 0 ? null : currentMaterial;
    }

    protected override void OnDestroy()
    {
        material?.Dispose();
        circleMaterial?.Dispose();
    }
}
