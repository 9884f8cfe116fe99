/*
 * Turns a pet's name and level into a template path and instantiates it, leaving parent, position
 * and scale to the caller.
 */
using Zelk;

namespace PetDash.Game.Pets;

using PetDash.Engine.Scene;
using PetDash.Game.Models;

/// <summary>Makes pet models from their templates: one per species and form.</summary>
public sealed class PetManager : ZelkSingleton<PetManager>
{
    public PetModel InstancePet(string name, int level)
    {
        // Form indexes count from 0 but template names from 1, so "Cat" at index 0 loads
        // "Pets/Cat_1"; a missing template throws.
        var template = GetFormatName(name, ZelkUtils.GetFormIndex(level) + 1);
        World.Log.Info("InstancePet Name: " + name);
        World.Log.Info("InstancePet: " + template);
        var t = World.Resources.Load<SceneObject>("Pets/" + template) ?? throw new InvalidOperationException("Pets/" + template + " not found");
        return World.Instantiate(t).GetComponent<PetModel>()!;
    }

    public static string GetFormatName(string name, int level) => name + "_" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static void HidePet(PetModel model) => model.SceneObject.SetActive(false);
}
