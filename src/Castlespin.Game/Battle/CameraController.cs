/*
 * Shakes the camera by offsetting it from a rest position stored once at creation. Shake sets the
 * shared duration and strength and starts a routine, which moves the camera each frame until the
 * duration is used up and then puts it back at rest.
 */
using System.Collections;
using System.Numerics;

namespace Castlespin.Game;

/// <summary>The battle camera; shakes on Perlin noise around its rest position.</summary>
public class CameraController : SceneSingleton<CameraController>
{
    public Vector3 originalPosition;
    public float shakeDuration;
    public float shakeMagnitude = 0.1f;
    public float noiseSpeed = 20f;
    public float seedX;
    public float seedY;

    protected override void OnCreated()
    {
        base.OnCreated();
        originalPosition = Transform.LocalPosition;
        // Separate seeds make x and y follow different noise paths.
        seedX = PresentationRandom.Range(0f, 100f);
        seedY = PresentationRandom.Range(0f, 100f);
    }

    /// <summary>A new shake replaces the duration and strength that running shakes share.</summary>
    public void Shake(float duration, float magnitude)
    {
        shakeDuration = duration;
        shakeMagnitude = magnitude;
        StartRoutine(Cor_Shake());
    }

    protected IEnumerator Cor_Shake()
    {
        while (shakeDuration > 0f)
        {
            // At time scale 0 the camera holds its place and the duration does not run down.
            if (GameTime.Scale != 0f)
            {
                float t = (float)GameTime.Time * noiseSpeed;
                // Centres the noise on zero: at magnitude 0.1, a noise value of 0.75 gives an
                // offset of 0.05.
                float x = shakeMagnitude * (GameRandom.PerlinNoise(seedX, t) - 0.5f) * 2f;
                float y = shakeMagnitude * (GameRandom.PerlinNoise(seedY, t) - 0.5f) * 2f;
                Transform.LocalPosition = originalPosition + new Vector3(x, y, 0f);
                shakeDuration -= GameTime.DeltaF;
            }
            yield return null;
        }
        Transform.LocalPosition = originalPosition;
    }
}
