namespace Thornwick;

/// <summary>Fills a character's command each frame from the facts that it is given.</summary>
public interface ICommander<TCommand, TInfo>
{
    /// <summary>Starts a new life.</summary>
    void Reset(TCommand command);

    void UpdateCommand(TCommand command, in TInfo info, float deltaTime);
    void ResetCommand(TCommand command, in TInfo info);
}

/// <summary>Answers a question that a motor asks each frame.</summary>
public interface ICommandReponser<TRequest, TResponse>
{
    TResponse GetCommandResponse(in TRequest commandRequest, float deltaTime);
}

public interface IMobCharacterCommander : ICommander<MobCharacterCommand, MobCharacterInfo>;

public interface IMobCharacterLookCommandResponser
    : ICommandReponser<MobCharacterLookCommandRequest, MobCharacterLookCommandResponse>;
