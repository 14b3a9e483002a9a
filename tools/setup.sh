# Shared set-up of ./run and ./test: what the machine must have, installed only when it is missing.

require_dotnet() {
  if ! command -v dotnet >/dev/null 2>&1; then
    echo "The .NET 10 SDK is needed: install the package dotnet-sdk-10.0 from your distribution or from Microsoft's package feed, then run this again." >&2
    exit 1
  fi
}

# Builds quietly: the compiler's output shows only when the build fails.
quiet_build() {
  local log
  log=$(mktemp)
  if ! dotnet build "$@" --nologo -v quiet >"$log" 2>&1; then
    cat "$log" >&2
    rm -f "$log"
    return 1
  fi
  rm -f "$log"
}

# The game as players start it: a Release build compiled ahead of time to one native program (FOLDER/Zorvik.Desktop),
# so start-up neither loads the runtime nor waits for the JIT. Usage: publish_game FOLDER
publish_game() {
  local log
  # The native program is linked by the system's C toolchain (clang, as the .NET ahead-of-time compiler expects).
  install_missing_tools clang=clang || return 1
  log=$(mktemp)
  if ! dotnet publish src/Zorvik.Desktop -c Release --use-current-runtime -o "$1" --nologo -v quiet >"$log" 2>&1; then
    cat "$log" >&2
    rm -f "$log"
    return 1
  fi
  rm -f "$log"
}

# What every build reads besides a project's own folder.
build_settings=(global.json Directory.Build.props Directory.Packages.props .editorconfig BannedSymbols.txt
  BannedSymbols.Game.txt tools/setup.sh)

# True when STAMP exists and no file under PATH... is newer (build outputs, bin/ and obj/, are not inputs).
# Usage: unchanged_since STAMP PATH...
unchanged_since() {
  local stamp="$1"
  shift
  [ -f "$stamp" ] && [ -z "$(find "$@" \( -name bin -o -name obj \) -prune -o -newer "$stamp" -print -quit 2>/dev/null)" ]
}

# Runs COMMAND... and, when it succeeds, leaves STAMP dated from before it began, so an edit made meanwhile is seen
# next time. Usage: stamped STAMP COMMAND...
stamped() {
  local stamp="$1" started
  shift
  started=$(mktemp)
  "$@" || { rm -f "$started"; return 1; }
  mv "$started" "$stamp"
}

# publish_game, skipped when nothing it reads has changed since the last publish into FOLDER.
# Usage: publish_game_when_changed FOLDER
publish_game_when_changed() {
  [ -x "$1/Zorvik.Desktop" ] && unchanged_since "$1/.published" src content "${build_settings[@]}" && return 0
  stamped "$1/.published" publish_game "$1"
}

# Xvfb for window tests and screenshots without a display; Mesa's software OpenGL for the window itself. Arguments
# name further programs to have, each installed from the package of its own name (./test: xdotool, which plays the
# window input tests' mouse and keyboard).
ensure_window_test_packages() {
  local missing=()
  command -v xvfb-run >/dev/null 2>&1 || missing+=(xvfb xauth)
  [ -e /usr/lib/x86_64-linux-gnu/libGL.so.1 ] || [ -e /usr/lib/aarch64-linux-gnu/libGL.so.1 ] || missing+=(libgl1)
  ls /usr/lib/*/dri/swrast_dri.so >/dev/null 2>&1 || missing+=(libgl1-mesa-dri)
  local tool
  for tool in "$@"; do
    command -v "$tool" >/dev/null 2>&1 || missing+=("$tool")
  done
  [ ${#missing[@]} -eq 0 ] && return 0
  echo "Installing ${missing[*]} (needed to render and test without a display)..." >&2
  local sudo=()
  [ "$(id -u)" -eq 0 ] || sudo=(sudo)
  if ! { "${sudo[@]}" apt-get update -qq && DEBIAN_FRONTEND=noninteractive "${sudo[@]}" apt-get install -y -qq "${missing[@]}" >/dev/null; }; then
    echo "Could not install ${missing[*]}; window tests and screenshots will not run." >&2
  fi
}

# Installs, from Debian's packages, what gives the commands named that are missing.
# Usage: install_missing_tools COMMAND=PACKAGE...
install_missing_tools() {
  local missing=() pair
  for pair in "$@"; do
    command -v "${pair%%=*}" >/dev/null 2>&1 || missing+=("${pair#*=}")
  done
  [ ${#missing[@]} -eq 0 ] && return 0
  echo "Installing ${missing[*]}..." >&2
  local sudo=()
  [ "$(id -u)" -eq 0 ] || sudo=(sudo)
  { "${sudo[@]}" apt-get update -qq && DEBIAN_FRONTEND=noninteractive "${sudo[@]}" apt-get install -y -qq "${missing[@]}" >/dev/null; } \
    || { echo "Could not install ${missing[*]}." >&2; return 1; }
}
