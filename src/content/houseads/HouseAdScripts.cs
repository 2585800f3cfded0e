/*
 * Holds two self-contained scripts that share no variables: each runs in its own function, leaves
 * at once if its mark is already on window, and has its own send, which drops the text when
 * window.hostMessage is not a function. Control runs both ways. The host steers the page through
 * functions on window, those of mraidbridge in the first script and the timer and button functions
 * in the second. The page answers with short texts, such as mraid:close or close_ad, from calls on
 * mraid and app or from presses on the drawn controls.
 */
namespace Vorlic.Content.HouseAds;

/// <summary>
/// The two scripts put into a house ad's web page before its own. The first is the page's MRAID bridge; the second
/// draws the close and skip countdowns and the info button over the page and sends the page's four messages. Both
/// send through the host's message function, <c>window.hostMessage(text)</c>.
/// </summary>
static class HouseAdScripts
{
    /// <summary>
    /// The bridge's setters only store a value; listeners hear of it from the notify calls. So
    /// setState must come before notifyStateChangeEvent, or they receive the old state. The ready
    /// event is not kept: a listener added after fireReadyEvent is not called for it. In fire,
    /// slice copies the list so that a listener may remove itself without making the loop skip the
    /// next, and the catch lets the rest run when one throws. Removing without a function clears
    /// that event's whole list. The address in open is encoded, so its own &amp; and ? cannot be
    /// taken for parts of the message.
    /// </summary>
    public const string Mraid = """
(function () {
  if (window.mraid) { return; }
  function send(text) { if (typeof window.hostMessage === 'function') { window.hostMessage(String(text)); } }
  var listeners = {};
  var state = 'loading';
  var placement = 'inline';
  var viewable = false;
  function fire(name, args) {
    var list = (listeners[name] || []).slice();
    for (var i = 0; i < list.length; i++) { try { list[i].apply(null, args || []); } catch (e) { } }
  }
  var mraid = {
    STATES: { LOADING: 'loading', DEFAULT: 'default', EXPANDED: 'expanded', RESIZED: 'resized', HIDDEN: 'hidden' },
    PLACEMENT_TYPES: { INLINE: 'inline', INTERSTITIAL: 'interstitial' },
    EVENTS: { READY: 'ready', ERROR: 'error', STATECHANGE: 'stateChange', VIEWABLECHANGE: 'viewableChange' },
    INTERSTITIAL: 'interstitial',
    INLINE: 'inline',
    getVersion: function () { return '2.0'; },
    getState: function () { return state; },
    getPlacementType: function () { return placement; },
    isViewable: function () { return viewable; },
    addEventListener: function (name, fn) { (listeners[name] = listeners[name] || []).push(fn); },
    removeEventListener: function (name, fn) {
      var list = listeners[name] || [];
      listeners[name] = fn ? list.filter(function (f) { return f !== fn; }) : [];
    },
    open: function (url) { send('mraid:open?url=' + encodeURIComponent(String(url || ''))); },
    close: function () { send('mraid:close'); },
    expand: function () { send('mraid:expand'); },
    useCustomClose: function () { },
    supports: function () { return false; }
  };
  window.mraid = mraid;
  window.mraidbridge = {
    setState: function (s) { state = s; },
    setPlacementType: function (p) { placement = p; },
    setIsViewable: function (v) { viewable = !!v; },
    notifyStateChangeEvent: function () { fire('stateChange', [state]); },
    notifyViewableChangeEvent: function () { fire('viewableChange', [viewable]); },
    fireReadyEvent: function () { fire('ready', []); }
  };
})();
""";

    /// <summary>
    /// Each countdown runs on its remaining value, not its initial one. With
    /// setCloseTimeRemaining(3), initCloseTimer and startCloseTimer, the control shows 3, 2, 1,
    /// then the cross; only then is dataset.ready '1' and a press sends close_ad. Text that is no
    /// number counts as 0, which is ready at once. One interval, started with the script, serves
    /// both timers, so the first step can come sooner than a second after the start. The layer
    /// ignores presses and only its controls take them, which keeps the page below usable. The IDs
    /// must be set before initDebugIDs, which writes them once.
    /// </summary>
    public const string Inject = """
(function () {
  if (window.__houseAdLibrary) { return; }
  window.__houseAdLibrary = true;
  function send(text) { if (typeof window.hostMessage === 'function') { window.hostMessage(String(text)); } }
  var app = window.app = window.app || {};
  app.type = app.type || '';
  app.closeAd = function () { send('close_ad'); };
  app.skipAd = function () { send('skip_ad'); };
  app.openInfo = function () { send('open_info'); };
  app.ctaClicked = function () { send('cta_clicked'); };

  var close = { initial: 0, remaining: 0, running: false, element: null };
  var skip = { initial: 0, remaining: 0, running: false, element: null };
  var ids = { campaign: '', creative: '' };

  function layer() {
    var id = '__houseAdControls';
    var el = document.getElementById(id);
    if (!el) {
      el = document.createElement('div');
      el.id = id;
      el.style.cssText = 'position:fixed;left:0;top:0;right:0;bottom:0;pointer-events:none;z-index:2147483647;font:800 5vw sans-serif;';
      (document.body || document.documentElement).appendChild(el);
    }
    return el;
  }
  function control(css, text, onPress) {
    var el = document.createElement('div');
    el.style.cssText = 'position:absolute;pointer-events:auto;display:flex;align-items:center;justify-content:center;' +
      'color:#fff;background:rgba(20,13,38,0.6);border-radius:999px;user-select:none;cursor:pointer;' + css;
    el.textContent = text;
    el.addEventListener('click', function (e) { e.stopPropagation(); onPress(el); });
    layer().appendChild(el);
    return el;
  }
  function show(timer, label) {
    if (!timer.element) { return; }
    var done = timer.remaining <= 0;
    timer.element.textContent = done ? label : String(Math.ceil(timer.remaining));
    timer.element.dataset.ready = done ? '1' : '0';
  }
  setInterval(function () {
    if (close.running && close.remaining > 0) { close.remaining -= 1; show(close, '\u2715'); }
    if (skip.running && skip.remaining > 0) { skip.remaining -= 1; show(skip, 'SKIP'); }
  }, 1000);

  window.setTimeInitial = function (n) { close.initial = Number(n) || 0; };
  window.setCloseTimeRemaining = function (n) { close.remaining = Number(n) || 0; show(close, '\u2715'); };
  window.startCloseTimer = function () { close.running = true; };
  window.stopTimer = function () { close.running = false; };
  window.initCloseTimer = function () {
    if (close.element) { return; }
    close.element = control('right:3vw;top:3vw;width:11vw;height:11vw;', '', function (el) { if (el.dataset.ready === '1') { app.closeAd(); } });
    show(close, '\u2715');
  };
  window.setSkipTimeInitial = function (n) { skip.initial = Number(n) || 0; };
  window.setSkipTimeRemaining = function (n) { skip.remaining = Number(n) || 0; show(skip, 'SKIP'); };
  window.startSkipTimer = function () { skip.running = true; };
  window.stopSkipTimer = function () { skip.running = false; };
  window.initSkipTimer = function () {
    if (skip.element) { return; }
    skip.element = control('left:3vw;top:3vw;min-width:11vw;height:11vw;padding:0 3vw;', '', function (el) { if (el.dataset.ready === '1') { app.skipAd(); } });
    show(skip, 'SKIP');
  };
  window.initCTAButton = function () {
    control('left:15vw;right:15vw;bottom:5vw;height:14vw;background:#4CD964;border-radius:7vw;', 'PLAY NOW', function () { app.ctaClicked(); });
  };
  window.initInfoButton = function () {
    control('right:3vw;bottom:24vw;width:9vw;height:9vw;font-size:5vw;', 'i', function () { app.openInfo(); });
  };
  window.setCampaignID = function (t) { ids.campaign = String(t); };
  window.setCreativeID = function (t) { ids.creative = String(t); };
  window.initDebugIDs = function () {
    var el = control('left:3vw;bottom:3vw;padding:1vw 3vw;font-size:3vw;border-radius:2vw;', '', function () { });
    el.textContent = ids.campaign + ' / ' + ids.creative;
  };
})();
""";
}
