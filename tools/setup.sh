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

# The game as players start it: a Release build compiled ahead of time (ReadyToRun), so start-up does not wait for
# the JIT. Usage: publish_game FOLDER
publish_game() {
  local log
  log=$(mktemp)
  if ! dotnet publish src/Zorvik.Desktop -c Release --use-current-runtime --self-contained false \
      -p:PublishReadyToRun=true -o "$1" --nologo -v quiet >"$log" 2>&1; then
    cat "$log" >&2
    rm -f "$log"
    return 1
  fi
  rm -f "$log"
}

# publish_game, skipped when nothing it reads has changed since the last publish into FOLDER: no file of the sources,
# the package or the build settings is newer than the stamp that publish left (build outputs are not inputs).
# Usage: publish_game_when_changed FOLDER
publish_game_when_changed() {
  local stamp="$1/.published"
  if [ -f "$stamp" ] && [ -f "$1/Zorvik.Desktop.dll" ] && [ -z "$(find src content tools/setup.sh global.json \
      Directory.Build.props Directory.Packages.props .editorconfig BannedSymbols.txt BannedSymbols.Game.txt \
      \( -name bin -o -name obj \) -prune -o -newer "$stamp" -print -quit 2>/dev/null)" ]; then
    return 0
  fi
  # Stamped before publishing, so an edit made while it runs is seen next time.
  local started
  started=$(mktemp)
  publish_game "$1" || { rm -f "$started"; return 1; }
  mv "$started" "$stamp"
}

# Xvfb for window tests and screenshots without a display; Mesa's software OpenGL for the window itself.
ensure_window_test_packages() {
  local missing=()
  command -v xvfb-run >/dev/null 2>&1 || missing+=(xvfb xauth)
  [ -e /usr/lib/x86_64-linux-gnu/libGL.so.1 ] || [ -e /usr/lib/aarch64-linux-gnu/libGL.so.1 ] || missing+=(libgl1)
  ls /usr/lib/*/dri/swrast_dri.so >/dev/null 2>&1 || missing+=(libgl1-mesa-dri)
  [ ${#missing[@]} -eq 0 ] && return 0
  echo "Installing ${missing[*]} (needed to render without a display)..." >&2
  local sudo=()
  [ "$(id -u)" -eq 0 ] || sudo=(sudo)
  if ! { "${sudo[@]}" apt-get update -qq && DEBIAN_FRONTEND=noninteractive "${sudo[@]}" apt-get install -y -qq "${missing[@]}" >/dev/null; }; then
    echo "Could not install ${missing[*]}; window tests and screenshots will not run." >&2
  fi
}
