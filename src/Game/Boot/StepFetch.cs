using Engine.Http;

namespace Game.Boot;

/// <summary>A download of the loading plan and its request, asked for before its turn comes.</summary>
public readonly record struct StepFetch(ContentStep Step, IHttpRequest Request);
