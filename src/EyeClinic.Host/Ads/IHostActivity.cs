namespace EyeClinic.Host.Ads;

/// <summary>
/// The phone application's host activity, reached by method name. It answers a rewarded ad by sending
/// "ReceiveRewardFromAndroid" with a text to the behaviours of the object named <see cref="ReceiverName"/>,
/// between frames.
/// </summary>
public interface IHostActivity
{
    /// <summary>The name of the root object that receives the answer to a rewarded ad.</summary>
    string ReceiverName { get; set; }

    /// <summary>Calls a host method, with one text argument or none (null). A method it does not know is ignored.</summary>
    void Call(string method, string? argument);
}
