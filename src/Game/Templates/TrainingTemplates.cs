/*
 * Ties the training dummy's name to its model builder, so TrainingCourse.AddDummies can fetch the
 * template by name.
 */
using Engine.Core;
using Game.Training;
using TemplateRegistry = Engine.Core.Templates;

namespace Game.Templates;

/// <summary>The training yard's own templates.</summary>
public static class TrainingTemplates
{
    public static void Register() => TemplateRegistry.Register(TemplateNames.TrainingDummy, TrainingDummyModel.Build);
}
